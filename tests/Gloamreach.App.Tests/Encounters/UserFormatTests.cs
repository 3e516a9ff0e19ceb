/*
 * Drives the custom format screens through the running app, headless, by clicking on what the
 * screen shows and then comparing the saved data with it. OpenAsync starts an app from a setup and
 * clicks its way to a screen; the tests then read app.Saved for what was stored and app.Manager
 * for what is held in memory. Formats are compared through Describe, so a difference in what they
 * say fails a test even where names agree. Each test opens an app of its own.
 */
using Gloamreach.App.Encounters;
using static Gloamreach.App.Tests.Encounters.SetupSteps;

namespace Gloamreach.App.Tests.Encounters;

public class UserFormatTests
{
    private const string UnsavedQuestion = "Unsaved Changes";

    /// <summary>
    /// The delegate builds its format when it is run, so the shared setup holds no format object
    /// that one test could change for another.
    /// </summary>
    private static readonly AppSetup OneFormat = new()
    {
        UserData = (data, catalogue) => data.UserFormats =
            [new UserFormat { Id = Guid.NewGuid(), UserSelectedName = "League" }.Drawn(catalogue, Paired)],
    };

    [AvaloniaFact]
    public async Task A_custom_format_survives_a_restart_and_is_imported_into_an_encounter()
    {
        using var app = await OpenAsync(new AppSetup(), "FORMATS", "NEW FORMAT");
        app.ClickEach("Custom Format", "Choose the strategy", "Night Market");
        app.Screenshot("user-format");
        app.Click("SAVE");
        app.Enter();
        Assert.Equal(["Format Saved"], app.Banners);
        app.Back();
        app.Back();
        Assert.True(app.Shows("Format #1"), "The back key leaves the format screen, but not the list.");

        // The restart drops what was only in memory, so the import below can offer only what was
        // stored.
        await app.RestartAsync();
        app.ClickEach("ENCOUNTERS", "NEW ENCOUNTER", "IMPORT", "Back", "IMPORT");
        app.Screenshot("import-list");
        app.Click("Add");
        Assert.Superset(new HashSet<string> { "Custom Format", "Night Market" }, app.Texts.ToHashSet());
        app.Click("START");

        // The encounter must describe itself just as the format it was imported from.
        Assert.Equal(Assert.Single(app.Saved.UserFormats).Describe(), Assert.Single(app.Saved.Encounters).Describe());
    }

    [AvaloniaFact]
    public async Task Edits_that_are_abandoned_after_a_save_never_reach_the_store()
    {
        using var app = await OpenAsync(OneFormat, "FORMATS");
        app.SwipeRight("League");
        app.ClickEach("CONTINUE", "Choose the strategy", "Whisper Chain", "SAVE");
        // Taken before the second edit, as the state that Discard has to bring back.
        var saved = Assert.Single(app.Saved.UserFormats);
        Assert.Equal("Whisper Chain", saved.Strategy?.StrategyName);

        app.ClickEach("Choose the strategy", "Curfew Bell");
        app.Back();
        app.Click("Discard");
        Assert.Equal(saved.Describe(), app.Manager.Local.User.UserData.UserFormats[0].Describe());

        // Opened again without an edit, the format must close on Back with no question about
        // unsaved changes.
        app.SwipeRight("League");
        app.ClickEach("CONTINUE", "Back");
        Assert.IsType<UserFormatList>(app.Top);
    }

    [AvaloniaFact]
    public async Task A_format_stays_unsaved_after_a_cancelled_name_or_a_failed_write()
    {
        using var app = await OpenAsync(OneFormat, "FORMATS", "NEW FORMAT", "CONTINUE", "SAVE");
        Assert.Contains("Format #2", app.Texts);
        // Cancelling the name cancels the save as well, so Back still has to ask.
        app.ClickEach("Cancel", "Back");
        Assert.True(app.Shows(UnsavedQuestion));

        // Writes stay blocked until the test ends, so neither the save, the back key nor closing
        // the window may get past the question.
        using var blocked = app.BlockSaving();
        app.ClickEach("Save", "OK");
        app.Back();
        app.CloseWindow();

        Assert.True(app.Shows(UnsavedQuestion));
        Assert.Empty(app.Banners);
    }

    [AvaloniaFact]
    public async Task A_copy_is_another_format_whose_plate_can_be_renamed_and_deleted_at_once()
    {
        using var app = await OpenAsync(OneFormat, "FORMATS", "League", "Copy");
        app.Fill("Name", "League");
        app.Enter();
        Assert.Contains("Name cannot be the same as another format.", app.Texts);
        app.Fill("Name", "Cup");
        app.Enter();
        app.Screenshot("user-format-list");

        app.ClickEach("League", "Cup", "Rename");
        app.Fill("Name", "Winter Cup");
        app.Enter();
        Assert.Equal(["League", "Winter Cup"], app.Saved.UserFormats.Select(format => format.UserSelectedName));
        // Both formats must give the same pair of FormatName and description: Distinct then leaves
        // one pair, and only UserSelectedName tells them apart.
        Assert.Single(app.Saved.UserFormats.Select(format => (format.FormatName, format.Describe())).Distinct());

        app.SwipeLeft("Winter Cup");
        app.Click("Delete");
        Assert.Equal("League", Assert.Single(app.Saved.UserFormats).UserSelectedName);
        Assert.False(app.Shows("Winter Cup"));
    }
}
