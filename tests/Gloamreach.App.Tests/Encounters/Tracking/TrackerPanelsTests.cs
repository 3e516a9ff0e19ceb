/*
 * Checks the tracker's panels in play: turning between the score and the two crews, help pages,
 * points, notes, the cache, the summon list, and how clicks and keys behave in the small windows.
 * Each test resumes the game that TrackerPage builds, or a changed one, acts through the driver
 * and compares the texts on screen, or the saved data after Save. The expected numbers start from
 * that game, where player 1 has a cache of 4, player 2 a cache of 1, and nobody has scored.
 */
using Avalonia.Controls;
using Avalonia.Input;
using Gloamreach.App.Cards;
using Gloamreach.App.Controls;
using Gloamreach.App.Encounters;
using Gloamreach.App.Shell;
using Gloamreach.App.Tests.Controls;
using static Gloamreach.App.Tests.Encounters.TrackerPage;

namespace Gloamreach.App.Tests.Encounters;

public class TrackerPanelsTests
{
    [AvaloniaFact]
    public async Task The_ring_turns_by_swipe_and_by_button_and_the_side_labels_follow()
    {
        using var app = await ResumeAsync();
        Assert.Equal(["Player 2 Crew", "Player 1 Crew"], SideLabels());

        // The panels form a ring of score, player 1 and player 2. A swipe to the left goes one on,
        // and the labels name the panel before and the one after.
        app.SwipeLeft(StrategyName);
        Assert.Contains(Leader.Name, app.Texts);
        Assert.Equal(["Victory Points", "Player 2 Crew"], SideLabels());
        app.Screenshot("tracker-crew");

        // As far down as across, so the drag must not count as a swipe.
        app.Drag(Leader.Name, right: -60, down: 60);
        Assert.Contains(Leader.Name, app.Texts);

        app.Click("Player 2");
        Assert.Contains(Rival.Name, app.Texts);
        Assert.Equal(["Player 1 Crew", "Victory Points"], SideLabels());
        Assert.Contains("selected", app.Find("Player 2").Classes);

        app.SwipeLeft(Rival.Name);
        Assert.Contains("Schemes", app.Texts);
        app.SwipeRight("Schemes");
        Assert.Contains(Rival.Name, app.Texts);

        // Relies on the two labels being the second and third texts on the screen.
        IEnumerable<string> SideLabels() => app.Texts.Skip(1).Take(2);
    }

    [AvaloniaFact]
    public async Task A_game_without_crews_has_the_score_alone_with_as_many_schemes_as_it_holds()
    {
        // NewGame stores the schemes from last to first, so taking off three leaves Schemes[1] and
        // Schemes[0], in that order.
        using var app = await ResumeAsync(NewGame().With(game =>
        {
            (game.Player1Crew, game.Player2Crew, game.Strategy) = (null, null, null);
            game.Schemes.RemoveRange(0, 3);
        }));

        app.SwipeLeft("Schemes");

        // Intersect keeps the order of the screen's texts, so this also proves that the two were
        // sorted for display.
        Assert.Equal([Schemes[0].Name, Schemes[1].Name], app.Texts.Intersect(Schemes.Select(scheme => scheme.Name)));
        Assert.Equal("Victory Points", Assert.Single(app.Texts, text => text is "Victory Points" or "Player 1 Crew" or "Strategy"));
        app.Screenshot("tracker-bare");
    }

    [AvaloniaFact]
    public async Task Each_help_page_opens_the_first_time_its_panel_is_shown()
    {
        using var app = await ResumeAsync(prepare: data => data.ShowTutorials = new() { [HelpPages.Overview.Key] = true });
        Assert.IsType<ReferenceScreen>(app.Top);
        Assert.Contains("Tracking Victory Points", app.Texts);
        BackToTracker();

        // The crew page opens too, although only the overview is marked in the data.
        app.Click("Player 2");
        Assert.Contains("Crew and Soulstone Tracking", app.Texts);
        BackToTracker();

        // Player 2's panel has shown the crew page already. After a restart player 1's panel must
        // open without it, so the page counts as seen for both and is remembered.
        await app.RestartAsync();
        app.Resume();
        app.Click("Player 1");
        Assert.IsType<EncounterCrewScreen>(app.Top);

        void BackToTracker()
        {
            while (app.Top is ReferenceScreen)
            {
                app.Back();
            }
        }
    }

    [AvaloniaFact]
    public async Task Points_stop_at_the_cap_and_giving_up_a_scheme_takes_its_points_off_the_total()
    {
        using var app = await ResumeAsync();
        var box = $"{Schemes[1].Name}, Player 2";
        // Five clicks on Raise bring only 4 points, as the totals below show: 4 for the strategy
        // and 1 for the scheme make 5, and giving up the scheme leaves 4.
        app.Score(StrategyName, player: 2, points: 5);
        app.Score(Schemes[0].Name, player: 1, points: 2);

        app.Click(box);
        Assert.False(app.IsEnabled("Lower"));
        Assert.Contains(Schemes[1].DisplayText.Headers[0].Header, app.Texts);
        app.Click("Raise");
        app.Click("SELECT SCHEME");
        app.Back();
        Assert.Contains("chosen", app.Find(box).Classes);
        Assert.Equal(("1", "The Mudlark Union | 5"), (app.Read<Button>(box), app.Read<PlayerScoreView>("The Mudlark Union")));
        Assert.Equal("Night Assize | 2", app.Read<PlayerScoreView>("Night Assize"));
        app.Screenshot("tracker-score");

        app.Click(box);
        app.Click("DE-SELECT SCHEME");
        Assert.StartsWith("0 |", app.Read<StepperView>("Raise"));
        app.Click("Back");
        Assert.DoesNotContain("chosen", app.Find(box).Classes);
        Assert.Equal("The Mudlark Union | 4", app.Read<PlayerScoreView>("The Mudlark Union"));
    }

    [AvaloniaFact]
    public async Task Notes_are_added_edited_in_place_and_deleted_and_never_read_as_markup()
    {
        using var app = await ResumeAsync();
        app.Click($"{Schemes[0].Name}, Player 2");
        foreach (var text in new[] { "first", "<b>second</b>", "third" })
        {
            app.Click("ADD NOTE");
            app.Type(text);
            app.Enter();
        }

        app.Click("first");
        // An empty note is not accepted: Enter leaves the dialog open.
        app.Fill("Note", "");
        app.Enter();
        Assert.IsType<EntryDialog>(app.Top);
        app.Screenshot("tracker-note");
        app.Type("edited");
        app.Click("Save Note");
        app.Click("Delete note", near: "third");

        Assert.Equal(["edited", "<b>second</b>", "ADD NOTE"], app.Texts.TakeLast(3));
        app.Screenshot("tracker-points");
        app.Back();
        app.Click("Save");
        // In the saved list the edited note has moved behind the second, although the screen kept
        // it first.
        Assert.Equal(["<b>second</b>", "edited"], app.Saved.Encounters[0].Player2Notes.Select(note => note.Note));
    }

    [AvaloniaFact]
    public async Task A_double_click_presses_one_button_twice_but_never_the_one_that_takes_its_place()
    {
        using var app = await ResumeAsync(NewGame().With(game => game.Player1Notes =
        [
            new() { Note = "first", EncounterType = EncounterType.Strategy, Name = StrategyName },
            new() { Note = "second", EncounterType = EncounterType.Strategy, Name = StrategyName },
        ]));
        app.Click($"{StrategyName}, Player 1");

        app.DoubleClick("Raise");
        // Once the first note is gone, the second one's button takes its place, and the second
        // click must not delete that note as well.
        app.DoubleClick("Delete note", near: "first");
        Assert.Equal(["Notes", "second", "ADD NOTE"], app.Texts.TakeLast(3));

        // Only the window may close; a second Back on the tracker would leave the game.
        app.DoubleClick("Back");
        Assert.Equal("Night Assize | 2", app.Read<PlayerScoreView>("Night Assize"));
        Assert.Empty(app.Banners);
    }

    [AvaloniaFact]
    public async Task The_keyboard_returns_to_the_box_whose_window_it_opened()
    {
        using var app = await ResumeAsync();
        app.Find($"{Schemes[2].Name}, Player 1").Focus(NavigationMethod.Tab);
        app.Enter();
        app.Back();

        // Tab moves on from the box that has the focus. It reaches player 2's box for the same
        // scheme only if closing the window gave the focus back to player 1's.
        app.Press(PhysicalKey.Tab);
        app.Enter();

        Assert.Equal(["Player 2", Schemes[2].Name], app.Texts.Take(2));
    }

    [AvaloniaFact]
    public async Task The_panel_shows_the_true_cache_however_its_window_was_closed()
    {
        using var app = await ResumeAsync();
        app.Click("Player 2");

        app.Click("Cache");
        app.Click("Lower");
        Assert.False(app.IsEnabled("Lower"));
        Assert.Empty(app.UnexplainedIconButtons());
        app.Screenshot("tracker-cache");
        app.Back();
        Assert.Equal("CACHE | 0", app.Read<Button>("Cache"));

        app.Click("Cache");
        app.Click("Raise");
        app.Click("Raise");
        app.Click("Done");
        Assert.Equal("CACHE | 2", app.Read<Button>("Cache"));
        app.Click("Player 1");
        Assert.Equal("CACHE | 4", app.Read<Button>("Cache"));
    }

    [AvaloniaFact]
    public async Task Enter_closes_a_stepper_window_even_right_after_a_click_on_its_buttons()
    {
        using var app = await ResumeAsync();
        app.Click($"{StrategyName}, Player 1");
        app.Click("Raise");
        // Enter must close the window instead of pressing the Raise button just clicked, which
        // would make it 2.
        app.Enter();
        Assert.IsType<EncounterCrewScreen>(app.Top);
        Assert.Equal("1", app.Read<Button>($"{StrategyName}, Player 1"));

        app.Click("Player 2");
        app.Click("Cache");
        app.Click("Raise");
        app.Screenshot("tracker-cache-raised");
        app.Enter();
        Assert.IsType<EncounterCrewScreen>(app.Top);
        Assert.Equal("CACHE | 2", app.Read<Button>("Cache"));
        app.Screenshot("tracker-cache-confirmed");
    }

    [AvaloniaFact]
    public async Task Enter_steps_a_stepper_that_the_keyboard_moved_to_and_leaves_the_window_open()
    {
        using var app = await ResumeAsync();
        app.Click("Player 2");
        app.Click("Cache");
        // Focus given as if by Tab makes Enter press the button, so two presses take the cache
        // from 1 to 3, unlike after a mouse click.
        app.Find("Raise").Focus(NavigationMethod.Tab);
        app.Enter();
        app.Enter();
        Assert.IsType<CacheDialog>(app.Top);
        app.Screenshot("tracker-cache-keyboard");

        app.Click("Done");
        Assert.Equal("CACHE | 3", app.Read<Button>("Cache"));
    }

    [AvaloniaFact]
    public async Task The_summon_list_opens_one_station_keeps_its_filter_and_follows_a_catalogue_reload()
    {
        using var app = await ResumeAsync();
        var newcomer = Make.Model("Aa Newcomer", Station.Peon, Faction.Mornwights);
        app.Click("Player 2");
        app.Click("+ ADD SUMMON");
        Assert.False(app.IsEnabled("Collapse all"));
        Assert.Empty(app.UnexplainedIconButtons());

        app.Click("Mornwights");
        app.Click("Masters");
        Assert.Contains(Model(Faction.Mornwights, Station.Master).Name, app.Texts);
        Assert.False(app.Shows(Leader.Name));
        app.Screenshot("tracker-summon");
        app.Click("Peons");
        Assert.False(app.Shows(Model(Faction.Mornwights, Station.Master).Name));

        // The catalogue changes while the list is open, and the new peon must turn up in it
        // without the filter or station being chosen again.
        app.Manager.Local.Catalogue.Replace(models: [.. app.Catalogue.Models, newcomer]);
        app.Settle();
        app.Click(newcomer.Name);
        Assert.EndsWith("Wounds | 6 | / 6", app.Read<TrackedMemberRowView>(newcomer.Name));

        // The list comes back with the faction and the open station it was left with.
        app.Click("+ ADD SUMMON");
        Assert.Contains(newcomer.Name, app.Texts);
        app.Click("Collapse all");
        Assert.DoesNotContain(newcomer.Name, app.Texts);
        app.Back();
        app.Click("Save");
        Assert.Single(app.Saved.Encounters[0].Player2Crew!.CrewMakeup, member => member.IsSummon && member.ModelId == newcomer.Id);
    }
}
