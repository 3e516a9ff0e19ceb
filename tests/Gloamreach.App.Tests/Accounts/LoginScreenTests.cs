/*
 * Follows a login through the app's screens: blank, wrong and right passwords, a restart, a
 * logout, a server that stays silent and an app with no server configured. Apart from that last
 * case, each test starts a local web server and points the app at it before anything is clicked.
 * Logins are started from both the menu and the settings, which must each show the account
 * afterwards.
 */
using Gloamreach.App.Accounts;
using Gloamreach.App.Tests.Controls;
using Gloamreach.DevServer;

namespace Gloamreach.App.Tests.Accounts;

public class LoginScreenTests
{
    [AvaloniaFact]
    public async Task A_login_shows_on_the_menu_outlasts_a_restart_and_ends_with_a_logout()
    {
        await using var api = await DevWebApi.Start();
        using var app = await AppDriver.StartAsync(new AppSetup().Using(api));
        app.Click("LOGIN");
        // Submits the form with both fields empty, which is refused with a message of its own.
        app.Enter();
        Assert.Contains("Username and password cannot be blank.", app.Texts);
        app.Screenshot("login");

        app.SubmitLogin("wren", "wrong");
        await app.UntilShownAsync("Username or Password is incorrect.");
        app.SubmitLogin("wren", "lamplight");
        await app.UntilShownAsync("Login Successful...");
        app.Back();
        Assert.True(app.Shows("WREN"));

        // After a restart the name can only come from the account record on disk, so this shows
        // that the login was saved.
        await app.RestartAsync();
        app.Click("WREN");
        Assert.Superset(new HashSet<string> { "Wren Ashgrove", "wren", "wren@example.org" }, app.Texts.ToHashSet());
        app.Screenshot("logout");
        app.Click("LOGOUT");
        Assert.Contains("Logged Out...", app.Texts);
        app.Back();
        Assert.True(app.Shows("LOGIN"));
    }

    [AvaloniaFact]
    public async Task The_button_is_off_while_a_silent_server_is_waited_for_and_on_again_afterwards()
    {
        await using var api = await DevWebApi.Start();
        using var app = await AppDriver.StartAsync(new AppSetup().Using(api));
        var silence = api.Break("Authenticate.php", Fault.Silence);
        app.Click("LOGIN");

        app.SubmitLogin("wren", "lamplight");
        // The waiting state has to be checked before EndureAsync, which advances the clock until
        // the request times out and the button comes back.
        Assert.Contains("Logging In....", app.Texts);
        Assert.False(app.IsEnabled("LOGIN"));
        Assert.Empty(app.UnexplainedIconButtons());
        await app.EndureAsync(Fault.Silence, silence);

        await app.UntilShownAsync("Error occured logging in check internet connection.");
        Assert.True(app.IsEnabled("LOGIN"));
    }

    [AvaloniaFact]
    public async Task With_no_server_set_a_login_cannot_start_and_says_why()
    {
        // No web server is started and no address is set, so the login fails for want of
        // configuration, and the message must give that reason.
        using var app = await AppDriver.StartAsync();
        app.Click("LOGIN");

        app.SubmitLogin("wren", "lamplight");

        Assert.Contains(
            "Error occurred attempting login. Please check your internet connection and try again. No server is set up for online features.",
            app.Texts);
    }

    [AvaloniaFact]
    public async Task The_settings_log_in_come_back_and_log_out()
    {
        await using var api = await DevWebApi.Start();
        using var app = await AppDriver.StartAsync(new AppSetup().Using(api));
        app.Click("SETTINGS");

        await app.LogInAsync(DemoAccount.Tobias);
        // Logging in from the settings must lead back to the settings, not to the menu.
        Assert.IsType<SettingsScreen>(app.Top);
        Assert.Superset(new HashSet<string> { "Tobias de la Brède", "UnAssigned" }, app.Texts.ToHashSet());
        Assert.False(app.Shows("LOGIN"));
        app.Screenshot("settings-signed-in");
        app.Click("LOGOUT");

        Assert.True(app.Shows("LOGIN"));
        Assert.DoesNotContain("tobias", app.Texts);
        // Reads the account file again, because a logout that changed only the screen would be
        // undone by the next start.
        Assert.Equal(AccountType.None, app.Files.LoadUserInfoFromLocalStorage()!.LoggedInAccount);
    }
}
