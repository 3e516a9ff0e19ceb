/*
 * Checks that the settings screen stores what the user chooses and shows what is really stored.
 * OpenAsync prepares the user data, starts the app and opens the screen; the tests then click and
 * compare the screen with the saved data. They cover two preferences, the background carousel and
 * the SAVE button, including a save that fails.
 */
using System.Globalization;
using Gloamreach.App.Shell;

namespace Gloamreach.App.Tests.Accounts;

public class SettingsScreenTests
{
    [AvaloniaFact]
    public async Task Preferences_are_written_at_once()
    {
        // One preference starts on and the other off, so the two clicks test a change in each
        // direction, and the check between them shows that the first is saved without waiting for
        // the second.
        using var app = await OpenAsync(data => data.UseWounds = true);
        app.Screenshot("settings");

        app.Click("Break the Rules");
        Assert.Equal((true, true), (app.Saved.BreakRulesChecked, app.Saved.UseWounds));
        app.Click("Count Wounds Taken");

        Assert.Equal((true, false), (app.Saved.BreakRulesChecked, app.Saved.UseWounds));
    }

    [AvaloniaFact]
    public async Task The_carousel_wraps_both_ways_and_offers_any_background_but_the_active_one()
    {
        using var app = await OpenAsync();
        var backgrounds = app.Manager.Shell.Backgrounds;
        var (names, before) = (backgrounds.BackgroundImages, backgrounds.Current);
        Assert.True(app.Shows(names[0]) && app.Shows("Active") && !app.Shows("SELECT"));

        // One step back from the first background wraps to the last, which is not active and
        // therefore offers SELECT.
        app.Click("Previous background");
        app.Click("SELECT");
        await app.UntilAsync(() => backgrounds.Current != before);
        Assert.Equal(names[^1], app.Saved.BackgroundImageName);
        Assert.False(app.Shows("SELECT"));

        // One step forward from the last wraps to the first, which offers SELECT now that it is no
        // longer the active one.
        app.Click("Next background");
        Assert.True(app.Shows(names[0]) && app.Shows("SELECT"));
        app.Back();
        app.Click("SETTINGS");
        Assert.True(app.Shows(names[^1]) && app.Shows("Active"));
    }

    [AvaloniaFact]
    public async Task A_background_that_is_not_shipped_starts_the_carousel_at_the_first()
    {
        using var app = await OpenAsync(data => data.BackgroundImageName = "Withdrawn");

        Assert.True(app.Shows(app.Manager.Shell.Backgrounds.BackgroundImages[0]) && app.Shows("SELECT"));
    }

    [AvaloniaFact]
    public async Task A_save_shows_its_date_only_when_the_file_was_written()
    {
        using var app = await OpenAsync();
        var today = app.Time.GetLocalNow().LocalDateTime.ToString("d", CultureInfo.CurrentCulture);
        var blocked = app.BlockSaving();

        app.Click("SAVE");
        Assert.IsType<ErrorDialog>(app.Top);
        app.Back();
        // The store takes the new save date back when the write fails, so the screen must still
        // say that nothing was saved.
        Assert.Contains(app.Texts, text => text.EndsWith("not yet", StringComparison.Ordinal));

        // Disposing the block lets the file be written again, and the same button then succeeds.
        blocked.Dispose();
        app.Click("SAVE");
        Assert.Contains(app.Texts, text => text.EndsWith(today, StringComparison.Ordinal));
        Assert.Equal(["Data Saved"], app.Banners);
    }

    private static async Task<AppDriver> OpenAsync(Action<UserData>? prepare = null)
    {
        var app = await AppDriver.StartAsync(new AppSetup { UserData = (data, _) => prepare?.Invoke(data) });
        app.Click("SETTINGS");
        return app;
    }
}
