/*
 * Checks when the tracker writes a game to the stored data, when it asks first, and what happens
 * if the write fails. Two kinds of game matter: one already in the stored data, which the back key
 * and closing the window save without asking, and one opened by OpenFreshGame, which replaces a
 * stored game only after an explicit yes. Once saved, the second kind is treated like the first.
 * SavedPoints reads the stored side of each comparison.
 */
using Gloamreach.App.Encounters;
using Gloamreach.App.Shell;
using static Gloamreach.App.Tests.Encounters.TrackerPage;

namespace Gloamreach.App.Tests.Encounters;

public class TrackerSavingTests
{
    private const string ReplacementWarning = $"Saving will replace the game stored for this event, “{GameName}”.";

    [AvaloniaFact]
    public async Task The_first_save_asks_for_a_free_name_and_the_banner_waits_for_the_write()
    {
        // The suggested name is already taken by the second encounter, so accepting it with Enter
        // is refused.
        using var app = await ResumeAsync(NewGame(""), data => data.Encounters.Add(new() { EncounterName = "Encounter #2" }));

        app.Click("Save");
        app.Enter();
        Assert.Contains("Name cannot be the same as another encounter.", app.Texts);
        app.Back();
        Assert.Empty(app.Banners);

        app.Click("Save");
        app.Fill("Name", "Rematch");
        app.Enter();
        Assert.Contains("Rematch", app.Texts);
        app.Click("Save");
        Assert.Equal(["Encounter Saved", "Encounter Saved"], app.Banners);
        Assert.Equal(["Rematch", "Encounter #2"], app.Saved.Encounters.Select(encounter => encounter.EncounterName));
    }

    [AvaloniaFact]
    public async Task Home_names_and_writes_the_game_then_blocks_input_for_two_seconds()
    {
        using var app = await ResumeAsync(NewGame(""));
        app.Click("Home");
        app.Click("Cancel");
        // Longer than the block on input lasts, so a cancelled Home that still led away would show
        // up in the scoring below.
        app.Wait(3);
        app.Score(StrategyName, player: 1, points: 1);

        app.Click("Home");
        app.Enter();
        Assert.Equal(("Encounter #1", 1), (app.Saved.Encounters[0].EncounterName, SavedPoints(app)));
        // The back key does nothing while the blocker is up; it is still there after 0.7 seconds
        // and gone 0.2 later.
        app.Back();
        app.Wait(0.7);
        Assert.IsType<InputBlocker>(app.Top);

        app.Wait(0.2);
        Assert.IsType<StartScreen>(app.Top);
    }

    [AvaloniaTheory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task The_back_key_and_closing_the_window_keep_a_stored_game_without_asking(bool closesWindow)
    {
        using var app = await ResumeAsync(NewGame(""));
        app.Click($"{StrategyName}, Player 1");
        app.Click("Raise");

        if (closesWindow)
        {
            app.CloseWindow();
            Assert.False(app.Window.IsVisible);
        }
        else
        {
            // The first step closes the stepper window, the second leaves the tracker.
            app.Back();
            app.Back();
            Assert.IsType<StartScreen>(app.Top);
        }

        Assert.Equal(1, SavedPoints(app));
    }

    [AvaloniaFact]
    public async Task A_write_that_fails_shows_no_banner_and_leaving_then_takes_a_second_word()
    {
        using var app = await ResumeAsync();
        // From here writes fail until this is disposed, which happens before the app is.
        using var blocked = app.BlockSaving();

        app.Click("Home");
        Assert.IsType<ErrorDialog>(app.Top);
        app.Back();
        app.Wait(3);
        Assert.IsType<EncounterCrewScreen>(app.Top);
        Assert.Empty(app.Banners);

        app.CloseWindow();
        app.Back();
        app.Click("Cancel");
        Assert.True(app.Window.IsVisible);

        app.Back();
        app.Back();
        app.Click("Leave");
        Assert.IsType<StartScreen>(app.Top);
    }

    [AvaloniaTheory]
    [InlineData("Discard", 0)]
    [InlineData("Save", 2)]
    public async Task A_game_fresh_from_an_event_replaces_the_stored_one_only_when_asked(string answer, int storedPoints)
    {
        using var app = await ResumeAsync();
        // NewGame gives the same id each time, so saving this game would put it in the place of
        // the stored one.
        OpenFreshGame(app);
        app.Score(StrategyName, player: 1, points: 2);

        app.Click("Save");
        Assert.Contains(ReplacementWarning, app.Texts);
        app.Click("Cancel");
        app.CloseWindow();
        app.Click("Cancel");
        app.Click("Home");
        app.Click("Cancel");
        // All three ways out were cancelled, so the stored game is still untouched.
        Assert.Equal((true, 0), (app.Window.IsVisible, SavedPoints(app)));

        app.Back();
        // On this way out the warning may follow other words in the same text.
        Assert.Contains(app.Texts, text => text.EndsWith(ReplacementWarning, StringComparison.Ordinal));
        app.Screenshot("tracker-replace");
        app.Click(answer);
        Assert.IsType<StartScreen>(app.Top);
        Assert.Equal(storedPoints, SavedPoints(app));
    }

    [AvaloniaFact]
    public async Task A_game_from_an_event_is_kept_like_any_other_once_it_has_been_saved()
    {
        using var app = await AppDriver.StartAsync();
        var screen = OpenFreshGame(app);
        app.Click("Save");
        app.Click($"{StrategyName}, Player 1");
        app.Click("Raise");

        screen.Reload(NewGame("Next Round"));
        app.Settle();

        Assert.Contains("Next Round", app.Texts);
        Assert.Equal("Night Assize | 0", app.Read<PlayerScoreView>("Night Assize"));
        // The point raised after the last Save is stored all the same, and the next round's game
        // is not.
        Assert.Equal((GameName, 1), (app.Saved.Encounters[0].EncounterName, SavedPoints(app)));
    }

    private static EncounterCrewScreen OpenFreshGame(AppDriver app)
    {
        var screen = app.Manager.Tracker.Open(NewGame());
        app.Settle();
        return screen;
    }

    /// <summary>
    /// Single also fails the test if a second game was stored.
    /// </summary>
    private static int SavedPoints(AppDriver app) => app.Saved.Encounters.Single().Strategy!.Player1VictoryPoints;
}
