/*
 * Checks copying, renaming, deleting and filtering on the encounter list. The three stored games
 * cover a crew of each of two factions and a game with neither name nor crew. Tests act through
 * the plates and then read the saved encounters.
 */
using Gloamreach.App.Encounters;
using static Gloamreach.App.Tests.Encounters.SetupSteps;

namespace Gloamreach.App.Tests.Encounters;

public class EncounterListTests
{
    private static readonly AppSetup ThreeGames = new()
    {
        UserData = (data, catalogue) => data.Encounters =
        [
            Game("Club Night", new Crew { Name = "Night Assize", Faction = Faction.Vellard }).Drawn(catalogue, Standard),
            Game("League Final", new Crew { Name = "Second Wake", Faction = Faction.Mornwights }).Drawn(catalogue, Paired),
            Game("", crew: null).Drawn(catalogue, Standard),
        ],
    };

    [AvaloniaFact]
    public async Task An_encounter_is_copied_and_its_new_plate_renamed_at_once_but_only_under_a_free_name()
    {
        using var app = await OpenAsync(ThreeGames, "ENCOUNTERS", "Club Night");
        app.Screenshot("encounter-list");

        app.Click("Copy");
        // Backing out of the name dialog must store no copy; the four names at the end prove that
        // one copy was made.
        app.Back();
        app.Click("Copy");
        app.Fill("Name", "League Final");
        app.Enter();
        Assert.Contains("Name cannot be the same as another encounter.", app.Texts);
        app.Fill("Name", "Rematch");
        app.Enter();

        app.ClickEach("Rematch", "Rename");
        app.Fill("Name", "Grudge Match");
        app.Enter();

        var saved = app.Saved.Encounters;
        Assert.Equal(["Club Night", "League Final", "", "Grudge Match"], saved.Select(game => game.EncounterName));
        Assert.Equal(saved[0].Describe(), saved[3].Describe());
        // The copy describes the same game but must hold its own crew object, or a change to one
        // game's crew would show in the other.
        Assert.NotSame(saved[0].Player1Crew, saved[3].Player1Crew);
    }

    [AvaloniaFact]
    public async Task Only_a_full_swipe_asks_to_delete_and_only_a_confirmation_does()
    {
        using var app = await OpenAsync(ThreeGames, "ENCOUNTERS");

        // 130 falls short and 145 is enough to ask, so the threshold lies between them.
        app.Drag("Club Night", right: -130);
        Assert.IsType<EncounterList>(app.Top);
        app.Drag("Club Night", right: -145);
        app.Click("Cancel");
        app.SwipeLeft("League Final");
        app.Click("Delete");

        Assert.Equal(["Club Night", ""], app.Saved.Encounters.Select(game => game.EncounterName));
        Assert.False(app.Shows("League Final"));
    }

    [AvaloniaFact]
    public async Task The_filter_goes_by_the_first_crew_and_keeps_an_encounter_without_one()
    {
        using var app = await OpenAsync(ThreeGames, "ENCOUNTERS", "Mornwights");

        Assert.Equal([false, true, true], new[] { "Club Night", "League Final", "Unnamed Encounter" }.Select(app.Shows));
    }

    private static Encounter Game(string name, Crew? crew) =>
        new() { Id = Guid.NewGuid(), EncounterName = name, SoulstonePool = 50, Player1Crew = crew };
}
