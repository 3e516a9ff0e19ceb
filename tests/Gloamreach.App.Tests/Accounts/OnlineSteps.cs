using Gloamreach.DevServer;
using Gloamreach.Services;

namespace Gloamreach.App.Tests.Accounts;

/// <summary>Points the app at the stand-ins, and takes the steps that the online tests share.</summary>
internal static class OnlineSteps
{
    public static AppSetup Using(this AppSetup setup, DevWebApi api) => setup with
    {
        Settings = new(setup.Settings)
        {
            ["WebApi:Root"] = api.Root,
            ["WebApi:PassPhrase"] = api.Secret.PassPhrase,
            ["WebApi:InitializationVector"] = api.Secret.InitializationVector,
        },
    };

    public static AppSetup Using(this AppSetup setup, DevCloud cloud) => setup with
    {
        Settings = new(setup.Settings) { ["Cloud:ServiceUrl"] = cloud.ServiceUrl, ["Cloud:IdentityPoolId"] = cloud.IdentityPoolId },
    };

    /// <summary>Fills the login screen in and presses its button.</summary>
    public static void SubmitLogin(this AppDriver app, string username, string password)
    {
        app.Fill("Username", username);
        app.Fill("Password", password);
        app.Click("LOGIN");
        app.Wait(0.5);
    }

    /// <summary>From a screen with a login button, and back to it.</summary>
    public static async Task LogInAsync(this AppDriver app, DemoAccount account)
    {
        app.Click("LOGIN");
        app.SubmitLogin(account.Username, account.Password);
        await app.UntilShownAsync("Login Successful...");
        app.Back();
    }

    /// <summary>Waits for a request to run into the fault, and lets a silent server's time run out.</summary>
    public static async Task EndureAsync(this AppDriver app, Fault kind, ScriptFault fault)
    {
        await fault.Reached;
        if (kind == Fault.Silence)
        {
            app.Time.Advance(RequestTimeout.Limit);
        }
    }
}
