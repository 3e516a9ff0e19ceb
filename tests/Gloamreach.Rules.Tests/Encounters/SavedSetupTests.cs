/*
 * Checks how saved encounters are copied, named and given a pool. Duplicate must return an
 * independent encounter that keeps the tracked scores but not the id, name, notes or chosen
 * schemes. SavedNames must return an error text or null, and SoulstonePoolEntry must turn free
 * text into a number from 10 to 10000.
 */
namespace Gloamreach.Rules.Tests;

public class SavedSetupTests
{
    [Fact]
    public void A_copied_encounter_starts_where_its_source_stands_and_is_tracked_apart_from_it()
    {
        var source = new Encounter
        {
            Id = Guid.NewGuid(),
            EncounterName = "Final",
            SoulstonePool = 35,
            Player1Crew = new Crew { Leader = new CrewModel { MarkedWounds = 2 } },
            Player1Notes = [new EncounterNote()],
            Player2ChosenSchemes = [Guid.NewGuid()],
            Strategy = new Strategy { Player1VictoryPoints = 3 },
            Schemes = [new Scheme { Player2VictoryPoints = 1 }],
            EncounterConnectionType = EncounterConnectionType.Tournament,
        };

        var copy = source.Duplicate();
        // Each step changes an object nested in the copy; if Duplicate shared the crew, strategy
        // or scheme with its source, the source's (2, 3, 1) would move too.
        copy.Player1Crew!.Leader!.MarkedWounds++;
        copy.Strategy!.Player1VictoryPoints++;
        copy.Schemes[0].Player2VictoryPoints++;

        Assert.Equal((2, 3, 1), Tracked(source));
        Assert.Equal((3, 4, 2), Tracked(copy));
        Assert.NotEqual(source.Id, copy.Id);
        Assert.Equal(("", 35, EncounterConnectionType.Local), (copy.EncounterName, copy.SoulstonePool, copy.EncounterConnectionType));
        Assert.Empty(copy.Player1Notes);
        Assert.Empty(copy.Player2ChosenSchemes);
    }

    /// <summary>
    /// The last row shows that the comparison respects case: final passes beside the saved Final.
    /// Final is also free as a format name, since each kind is checked against its own list.
    /// </summary>
    [Theory]
    [InlineData("", "Name cannot be blank.", "Name cannot be blank.")]
    [InlineData("  ", "Name cannot be blank.", "Name cannot be blank.")]
    [InlineData("Final", "Name cannot be the same as another encounter.", null)]
    [InlineData("League", null, "Name cannot be the same as another format.")]
    [InlineData("final", null, null)]
    public void A_name_must_be_given_and_differ_from_the_saved_ones_of_its_kind(string name, string? asEncounter, string? asFormat)
    {
        var data = new UserData
        {
            Encounters = [new() { EncounterName = "Final" }],
            UserFormats = [new() { UserSelectedName = "League" }],
        };

        Assert.Equal(asEncounter, SavedNames.CheckEncounterName(data, name));
        Assert.Equal(asFormat, SavedNames.CheckFormatName(data, name));
    }

    /// <summary>
    /// Text that is no number gives the minimum 10, whereas twenty nines, too large for an int,
    /// must give the maximum 10000 and not be taken for unreadable text.
    /// </summary>
    [Theory]
    [InlineData("", 10)]
    [InlineData("5", 10)]
    [InlineData("075", 75)]
    [InlineData("20000", 10000)]
    [InlineData("99999999999999999999", 10000)]
    [InlineData("plenty", 10)]
    public void Any_pool_entry_reads_as_a_pool_within_the_limits(string text, int pool) =>
        Assert.Equal(pool, SoulstonePoolEntry.Read(text));

    private static (int, int, int) Tracked(Encounter game) =>
        (game.Player1Crew!.Leader!.MarkedWounds, game.Strategy!.Player1VictoryPoints, game.Schemes[0].Player2VictoryPoints);
}
