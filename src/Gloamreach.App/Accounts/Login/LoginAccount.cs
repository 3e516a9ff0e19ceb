/*
 * Signs the user in and out from one screen. LoginAsync checks the fields, shows a busy status and
 * passes the credentials to the login service, while Logout goes straight to the session. The
 * session decides which panel applies, and its event runs ShowPanel from OnOpened until OnClosed.
 */
using System.Windows.Input;
using CommunityToolkit.Mvvm.ComponentModel;
using CommunityToolkit.Mvvm.Input;
using Gloamreach.App.Controls;
using Gloamreach.App.Shell;
using Gloamreach.Services;

namespace Gloamreach.App.Accounts;

/// <summary>The login screen: the login panel while nobody is signed in, the logout panel otherwise.</summary>
public sealed partial class LoginAccount(
    Navigator navigator, AccountSession session, LoginService login, SignUpService signUp, TimeProvider time) : Screen
{
    private static readonly TimeSpan LoginDelay = TimeSpan.FromSeconds(1);

    [ObservableProperty]
    public partial string Username { get; set; } = "";

    [ObservableProperty]
    public partial string Password { get; set; } = "";

    [ObservableProperty]
    public partial Status? Status { get; private set; } = session.UserIsAuthenticated ? new(LoginService.Successful) : null;

    public bool IsSignedIn => session.UserIsAuthenticated;

    public AccountCard? Account => IsSignedIn ? AccountCard.Of(session.UserInfo) : null;

    /// <summary>
    /// Null while signed in, so Enter offers no logout.
    /// </summary>
    public override ICommand? EnterCommand => IsSignedIn ? null : LoginCommand;

    protected internal override void OnOpened() => session.OnUserLoginChanged += ShowPanel;

    /// <summary>
    /// Must undo the subscription made in OnOpened, or the session's event would keep a reference
    /// to the closed screen.
    /// </summary>
    protected override void OnClosed() => session.OnUserLoginChanged -= ShowPanel;

    [RelayCommand]
    private async Task LoginAsync()
    {
        if (Username.Length == 0 || Password.Length == 0)
        {
            Status = Status.Problem("Username and password cannot be blank.");
            return;
        }

        Status = Status.Busy("Logging In....");
        // Runs before the request, so even an instant answer leaves the busy text up for a second.
        await Task.Delay(LoginDelay, time);
        var result = await login.AuthenticateUserAsync(Username, Password);
        Status = new Status(result.Message.TrimEnd(), IsProblem: !result.Succeeded);
    }

    [RelayCommand]
    private void Logout()
    {
        Status = Status.Busy("Logging Out....");
        Status = session.LogoutCurrentUser() ? new Status("Logged Out...") : null;
    }

    [RelayCommand]
    private void OpenSignUp()
    {
        (Password, Status) = ("", null);
        // The callback sets this screen's status while the form is still open, so the message is
        // waiting when the user comes back.
        navigator.Open(new NewAccount(signUp, onCreated: () => Status = new Status("Logged In...")), SlideFrom.Right);
    }

    private void ShowPanel(bool isSignedIn)
    {
        Password = "";
        // Both properties are computed from the session and raise nothing themselves, so bindings
        // would go stale without these two calls.
        OnPropertyChanged(nameof(IsSignedIn));
        OnPropertyChanged(nameof(Account));
    }
}
