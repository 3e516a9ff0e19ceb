/*
 * Edits the user data and hosts three panels, which open and close with the screen so that their
 * subscriptions last no longer than it does. The rule switches save through Change, while
 * SaveUserData makes a dated save and confirms it in a banner.
 */
using System.Globalization;
using CommunityToolkit.Mvvm.Input;
using Gloamreach.App.Shell;
using Gloamreach.Storage;

namespace Gloamreach.App.Accounts;

/// <summary>The settings: the account, the catalogue, the background and the rule preferences. Every change is written at once.</summary>
public sealed partial class SettingsScreen(UserDataStore store, ErrorWindow errors, Banner banner, TimeProvider time) : Screen
{
    public required AccountPanel Account { get; init; }

    public required CataloguePanel Catalogue { get; init; }

    public required BackgroundCarousel Carousel { get; init; }

    public bool BreakRules
    {
        get => UserData.BreakRulesChecked;
        // SetProperty compares the stored value with the new one, so setting true over true saves
        // nothing. Otherwise the callback stores and saves before the change is announced.
        set => SetProperty(BreakRules, value, _ => Change(() => UserData.BreakRulesChecked = value));
    }

    public bool UseWounds
    {
        get => UserData.UseWounds;
        set => SetProperty(UseWounds, value, _ => Change(() => UserData.UseWounds = value));
    }

    /// <summary>
    /// A date still at its default reads "not yet"; others use the short format of the current
    /// culture.
    /// </summary>
    public string LastUpdate =>
        UserData.LastSaveDate == default ? "not yet" : UserData.LastSaveDate.ToString("d", CultureInfo.CurrentCulture);

    private UserData UserData => store.UserData;

    protected internal override void OnOpened()
    {
        Account.Open();
        Catalogue.Open();
        Carousel.Open();
        store.SaveUserDataToLocalStorage();
    }

    protected override void OnClosed()
    {
        Account.Close();
        Catalogue.Close();
        Carousel.Close();
    }

    [RelayCommand]
    private void OpenErrorWindow() => errors.Show();

    [RelayCommand]
    private void SaveUserData()
    {
        // The date and the banner are refreshed if the store reports success; otherwise nothing is
        // shown here.
        if (store.SaveDated(time.GetLocalNow().LocalDateTime))
        {
            OnPropertyChanged(nameof(LastUpdate));
            banner.Show("Data Saved", BannerStyle.Saved);
        }
    }

    private void Change(Action change)
    {
        // Has to run before the save, which would otherwise miss the new value.
        change();
        store.SaveUserDataToLocalStorage();
    }
}
