/*
 * Plays a game from set-up to saving in one run, and shows that it comes back complete after a
 * restart. AssertEverythingIsThere runs once on the live game and once on the one read back, so
 * both must show the same scores, wounds, upgrades and summons. The saved crews and the catalogue
 * are compared as JSON before and after, because play must leave them as they were. A second test
 * covers how wounds are counted and when a plate is marked as slain.
 */
using System.Text.Json;
using Avalonia.Controls;
using Avalonia.VisualTree;
using Gloamreach.App.Encounters;
using static Gloamreach.App.Tests.Encounters.TrackerPage;

namespace Gloamreach.App.Tests.Encounters;

public class TrackerWholeGameTests
{
    private const string Gained = "Hale Tincture";
    private const string Note = "Mark the bailiff";

    private static readonly ModelCard Summoned = Model(Faction.Mornwights, Station.Peon);

    [AvaloniaFact]
    public async Task A_whole_game_survives_a_restart_and_touches_neither_the_saved_crews_nor_the_catalogue()
    {
        var crews = NewGame();
        using var app = await AppDriver.StartAsync(
            new() { UserData = (data, _) => data.Crews = [crews.Player1Crew!, crews.Player2Crew!] });
        var untouched = CrewsAndCatalogue(app);
        app.ClickEach("ENCOUNTERS", "NEW ENCOUNTER", "MY CREW");
        app.DoubleClick("Night Assize");
        app.Click("OPPONENTS CREW");
        app.DoubleClick("The Mudlark Union");
        app.Click("START");
        // START has stored the game already. Strategy and schemes are settled at set-up, so their
        // names have to be read from it.
        var game = app.Saved.Encounters.Single();
        var (strategy, schemeBox) = (game.Strategy!.StrategyName, $"{game.Schemes[2].Name}, Player 2");

        app.Score(strategy, player: 1, points: 3);
        app.ClickEach(schemeBox, "SELECT SCHEME", "Raise", "Raise", "ADD NOTE");
        app.Type(Note);
        app.ClickEach("Save Note", "Back");

        app.ClickEach("Player 1", "Cache", "Lower", "Done");
        Assert.Contains(Hired.Name, app.Texts);
        app.ClickEach(Leader.Name, "Lower wounds", "Lower wounds", "ADD CONDITION", "C");
        app.Click("Add", near: "Chilled");
        app.Click("Add", near: "Chilled");
        app.ClickEach("Back", "ADD UPGRADE");
        app.Click("Add", near: Gained);
        app.ClickEach("Back", Hired.Name, "DISCARD", "Back", "Back");

        // The first click on the name picks the summon from the list, the second opens its card.
        app.ClickEach("Player 2", "+ ADD SUMMON", "Mornwights", "Peons", Summoned.Name, Summoned.Name, "Lower wounds", "Back");
        AssertEverythingIsThere();
        app.ClickEach("Save", "OK");
        Assert.Equal(untouched, CrewsAndCatalogue(app));

        await app.RestartAsync();
        app.Resume("Encounter #1");
        AssertEverythingIsThere();
        Assert.Equal(untouched, CrewsAndCatalogue(app));

        // Starts by going to the score, so it works from any panel.
        void AssertEverythingIsThere()
        {
            app.Click("Victory Points");
            Assert.Equal("Night Assize | 3", app.Read<PlayerScoreView>("Night Assize"));
            Assert.Equal("The Mudlark Union | 2", app.Read<PlayerScoreView>("The Mudlark Union"));
            app.Click(schemeBox);
            Assert.Superset(new HashSet<string> { "DE-SELECT SCHEME", Note }, app.Texts.ToHashSet());

            app.ClickEach("Back", "Player 1");
            Assert.Equal("CACHE | 3", app.Read<Button>("Cache"));
            Assert.EndsWith($"{Leader.Wounds - 2} | / {Leader.Wounds}", app.Read<TrackedMemberRowView>(Leader.Name));
            // The discarded upgrade is gone from the crew panel but stays on the leader's card,
            // where it can be re-attached.
            Assert.Equal((true, false), (app.Shows(Gained), app.Shows(Hired.Name)));
            app.Click(Leader.Name);
            Assert.True(app.Shows("Chilled") && app.Shows("x2"));
            app.Click(Hired.Name);
            Assert.True(app.Shows("RE-ATTACH"));

            app.ClickEach("Back", "Back", "Player 2");
            // Skips to the heading so that the name counts only below it.
            Assert.Contains(Summoned.Name, app.Texts.SkipWhile(text => text != "Summons"));
            Assert.EndsWith($"{Summoned.Wounds - 1} | / {Summoned.Wounds}", app.Read<TrackedMemberRowView>(Summoned.Name));
        }
    }

    [AvaloniaTheory]
    [InlineData(true, "Raise wounds")]
    [InlineData(false, "Lower wounds")]
    public async Task A_plate_counts_wounds_the_chosen_way_and_greys_when_the_last_is_marked(bool useWounds, string button)
    {
        var game = NewGame();
        // Index 0 is the minion, because the leader is held apart from the crew's list. One wound
        // is left, so one click marks the last.
        game.Player1Crew!.CrewMakeup[0].MarkedWounds = Minion.Wounds - 1;
        using var app = await ResumeAsync(game, data => data.UseWounds = useWounds);
        app.Click("Player 1");

        app.ClickEach(Minion.Name, button, "Back");

        // With a model of 5 wounds, 4 are marked at the start. The click takes a count of wounds
        // from 4 to 5, or a count of health from 1 to 0.
        var counter = useWounds ? Minion.Wounds : 0;
        Assert.EndsWith($"Wounds | {counter} | / {Minion.Wounds}", app.Read<TrackedMemberRowView>(Minion.Name));
        Assert.Contains(app.Find(Minion.Name).GetVisualAncestors(), visual => visual.Classes.Contains("slain"));
        app.Screenshot($"tracker-slain-{useWounds}");
    }

    private static string CrewsAndCatalogue(AppDriver app) =>
        JsonSerializer.Serialize(new { app.Saved.Crews, app.Catalogue.Models, app.Catalogue.Upgrades, app.Catalogue.Formats });
}
