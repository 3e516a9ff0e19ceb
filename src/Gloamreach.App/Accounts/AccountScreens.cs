using System.Globalization;
using Gloamreach.App.Shell;
using Gloamreach.Services;
using Gloamreach.Storage;

namespace Gloamreach.App.Accounts;

/// <summary>Opens the login and settings screens, and keeps the start screen told of the account and the catalogue.</summary>
public sealed class AccountScreens(
    ShellViewModel shell, OnlineServices online, UserDataStore store, ErrorWindow errors, TimeProvider time)
{
    public void OpenLogin() => shell.Navigator.Open(new LoginAccount(shell.Navigator, online.Session, online.Login, online.SignUp, time));

    public void OpenSettings() => shell.Navigator.SwitchTo(new SettingsScreen(store, errors, shell.Banner, time)
    {
        Account = new AccountPanel(online.Session, OpenLogin),
        Catalogue = new CataloguePanel(online.Updater),
        Carousel = new BackgroundCarousel(shell.Backgrounds, store),
    });

    /// <summary>Starts the daily version check too. Nobody awaits it, so what escapes it is reported like a handler's.</summary>
    public async void Attach(StartScreen start)
    {
        online.Session.OnUserLoginChanged += _ => ShowAccount(start);
        online.Updater.Changed += () => ShowCatalogue(start);
        ShowAccount(start);
        ShowCatalogue(start);
        await online.Updater.LoadVersionFromCloudDataStore();
    }

    private void ShowAccount(StartScreen start) => start.LoginLabel =
        online.Session.UserIsAuthenticated ? online.Session.UserInfo.FirstName?.ToUpper(CultureInfo.CurrentCulture) ?? "" : "LOGIN";

    private void ShowCatalogue(StartScreen start)
    {
        start.DatabaseVersionText = online.Updater.DatabaseVersionDisplay;
        start.IsCatalogueBehind = !online.Updater.AllDataUpdated;
    }
}
