/*
 * Drives the sign-up form through the whole app, first with no cloud set up and then against a
 * DevCloud built on the address of the shared MotoServer fixture. Both tests reach the form from
 * LOGIN and fill it through FillForm, which takes the email address as its one variable.
 */
using Gloamreach.DevServer;

namespace Gloamreach.App.Tests.Accounts;

public class SignUpScreenTests(MotoServer moto) : IClassFixture<MotoServer>
{
    private const string Create = "CREATE ACCOUNT";

    [AvaloniaFact]
    public async Task The_form_is_usable_only_when_complete_and_again_after_a_failure()
    {
        using var app = await AppDriver.StartAsync();
        app.Click("LOGIN");
        FillForm(app, "ida@example");
        // The names were typed as "ida" and "van der Marsh", so this also checks that their first
        // letters are raised.
        Assert.Superset(new HashSet<string> { "Ida", "Van der Marsh", "Email Address is Invalid" }, app.Texts.ToHashSet());
        Assert.False(app.IsEnabled(Create));
        app.Screenshot("sign-up");

        app.Fill("Email address", "ida@example.org");
        // An empty confirmation keeps the button off, while a wrong one leaves it on and is
        // reported at the press. "Secret" differs from "secret" in case alone.
        app.Fill("Confirm password", "");
        Assert.False(app.IsEnabled(Create));
        app.Fill("Confirm password", "Secret");
        app.Click(Create);
        Assert.Contains("Passwords do not match.", app.Texts);

        app.Fill("Confirm password", "secret");
        app.Click(Create);
        await app.UntilShownAsync("No internet connectivity");
        Assert.True(app.IsEnabled(Create) && app.IsEnabled("Back"));
        Assert.Null(app.Files.LoadUserInfoFromLocalStorage());
    }

    [AvaloniaFact]
    public async Task A_sign_up_logs_in_and_a_second_with_the_same_details_is_refused()
    {
        using var cloud = await DevCloud.Create(await moto.Address);
        using var app = await AppDriver.StartAsync(new AppSetup().Using(cloud));
        app.Click("LOGIN");
        FillForm(app, "Ida@Example.org");

        app.Enter();
        await app.UntilShownAsync("Account Successfully Created.");
        app.Screenshot("sign-up-done");
        app.Click("DONE");
        Assert.Superset(new HashSet<string> { "Logged In...", "Ida Van der Marsh", "ida@example.org" }, app.Texts.ToHashSet());

        app.Click("LOGOUT");
        // The address is new but the username is still "imarsh", so the refusal rests on the
        // username.
        FillForm(app, "other@example.org");
        app.Click(Create);
        await app.UntilShownAsync("Username Already Exists.");
        Assert.True(app.IsEnabled(Create) && app.IsEnabled("Back"));
    }

    private static void FillForm(AppDriver app, string emailAddress)
    {
        app.Click("SIGN UP");
        app.Fill("First name", "ida");
        app.Fill("Last name", "van der Marsh");
        app.Fill("Username", "imarsh");
        app.Fill("Email address", emailAddress);
        app.Fill("Password", "secret");
        app.Fill("Confirm password", "secret");
    }
}
