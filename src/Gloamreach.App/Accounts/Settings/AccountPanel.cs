/*
 * Shows who is signed in and offers to log in or out. Open subscribes to the session and Close
 * unsubscribes, so the owner has to call them in pairs. Logging out goes to the session, whose
 * event then updates the card through Show.
 */
using CommunityToolkit.Mvvm.ComponentModel;
using CommunityToolkit.Mvvm.Input;
using Gloamreach.Services;

namespace Gloamreach.App.Accounts;

/// <summary>The settings' account, with the button that logs in or out.</summary>
public sealed partial class AccountPanel(AccountSession session, Action openLogin) : ObservableObject
{
    [ObservableProperty]
    public partial AccountCard? Card { get; private set; }

    /// <summary>Stays after a logout, until the screen is left.</summary>
    [ObservableProperty]
    public partial string? QuorvelId { get; private set; }

    internal void Open()
    {
        session.OnUserLoginChanged += Show;
        // The event reports later changes, so the state at opening has to be read here.
        Show(session.UserIsAuthenticated);
    }

    internal void Close() => session.OnUserLoginChanged -= Show;

    [RelayCommand]
    private void LogUserIn() => openLogin();

    [RelayCommand]
    private void LogUserOut() => session.LogoutCurrentUser();

    private void Show(bool isSignedIn)
    {
        Card = isSignedIn ? AccountCard.Of(session.UserInfo) : null;
        if (isSignedIn)
        {
            // A null or empty id shows as "UnAssigned".
            QuorvelId = session.UserInfo.QuorvelId is { Length: > 0 } id ? id : "UnAssigned";
        }
    }
}
