/*
 * Tests the texts by which crews and encounters are shared: their exact written form, and what a
 * reader makes of whole, damaged and foreign ones. Fixed texts pin the form, since other apps read
 * it too. Generated records are written, read and written again, and the two texts must match.
 * Reading resolves ids against the sample catalogue and returns a record with an outcome, so the
 * tests of faulty texts check both what was kept and why reading ended.
 */
using CsCheck;
using static Gloamreach.Sharing.Tests.Samples;

namespace Gloamreach.Sharing.Tests;

public class ShareTextTests
{
    /// <summary>What every sample id begins with.</summary>
    private const string Z = "00000000-0000-0000-0000-0000000000";
    private const string Header = "N:Night Assize,F:Vellard,SU:-2,SP:50,OC:3,AC:1";
    /// <summary>
    /// Commas part the fields and tildes the crew's members; after a member's semicolon come its
    /// upgrades, parted by colons.
    /// </summary>
    private const string CrewText =
        $"{Header},LeaderId:{Z}01;Upgrades:UId|{Z}a1:UId|{Z}a2,Crew~MId:{Z}02~MId:{Z}03;Upgrades:UId|{Z}a3";

    private const string SetUp = $"Name:Friday,SoulstonePool:35,FormatId:{Z}f0";
    private const string Options = $"DeploymentId:{Z}d1;SelectedCardValue:9,StrategyId:{Z}e2;SelectedCardValue:Vorns";
    /// <summary>
    /// A bar ends each scheme, the last one too, and a scheme without a card value keeps its label
    /// with nothing after it.
    /// </summary>
    private const string EncounterText = $"{SetUp},{Options},SchemeId:{Z}52;SelectedCardValue:|SchemeId:{Z}51;SelectedCardValue:J|";

    [Fact]
    public void A_crew_is_written_in_the_form_that_other_apps_read()
    {
        var crew = new Crew { Name = "Night Assize", Faction = Faction.Vellard };
        // The two soulstone numbers start at int.MinValue when nothing sets them and are written
        // as they are, while the caches start at 0.
        Assert.Equal("N:Night Assize,F:Vellard,SU:-2147483648,SP:-2147483648,OC:0,AC:0", CrewShareText.CreateCrewString(crew));

        (crew.SoulstonesUsed, crew.SoulstonePool, crew.OriginalCache, crew.AvailableCache) = (-2, 50, 3, 1);
        crew.Leader = new() { ModelId = Id(1), Upgrades = [new() { Id = Id(0xa1) }, new() { Id = Id(0xa2) }] };
        // The marked wounds have no place in CrewText, so this also checks that they are left out.
        crew.CrewMakeup = [new() { ModelId = Id(2), MarkedWounds = 3 }, new() { ModelId = Id(3), Upgrades = [new() { Id = Id(0xa3) }] }];
        Assert.Equal(CrewText, CrewShareText.CreateCrewString(crew));
    }

    [Fact]
    public void An_encounter_is_written_in_the_form_that_other_apps_read()
    {
        var encounter = new Encounter
        {
            EncounterName = "Friday",
            SoulstonePool = 35,
            FormatId = Id(0xf0),
            Deployment = new() { Id = Id(0xd1), SelectedCardValue = "9" },
            Strategy = new() { Id = Id(0xe2), SelectedCardValue = "Vorns" },
        };
        // With no schemes, the text still ends in the comma that would come before them.
        Assert.Equal($"{SetUp},{Options},", EncounterShareText.CreateEncounterString(encounter));

        encounter.Schemes = [new() { Id = Id(0x52) }, new() { Id = Id(0x51), SelectedCardValue = "J" }];
        Assert.Equal(EncounterText, EncounterShareText.CreateEncounterString(encounter));
    }

    [Fact]
    public void Any_crew_reads_back_whole_whatever_its_name_holds() => Crews.Sample(crew =>
    {
        var text = CrewShareText.CreateCrewString(crew);
        var (read, outcome) = ReadCrew(text);

        Assert.Equal((ReadingOutcome.Complete, crew.Name), (outcome, read.Name));
        // Comparing texts covers all the written fields at once, without the records needing an
        // equality of their own.
        Assert.Equal(text, CrewShareText.CreateCrewString(read));
        // A crew's own id is not in the text, so the crew that is read gets a new one.
        Assert.NotEqual(crew.Id, read.Id);
        // The new name holds words that label an encounter's fields, and must still not make the
        // text pass for one. Renamed changes the crew in place, so this comes after the checks on
        // it.
        Assert.Equal(ReadingOutcome.WrongKind, ReadEncounter(CrewShareText.CreateCrewString(Renamed(read))).Outcome);
    }, iter: 500);

    [Fact]
    public void Any_encounter_reads_back_whole_whatever_its_name_holds() => Encounters.Sample(encounter =>
    {
        var text = EncounterShareText.CreateEncounterString(encounter);
        var (read, outcome) = ReadEncounter(text);

        Assert.Equal((ReadingOutcome.Complete, encounter.EncounterName), (outcome, read.EncounterName));
        Assert.Equal(text, EncounterShareText.CreateEncounterString(read));
    }, iter: 500);

    [Fact]
    public void What_is_read_shares_nothing_with_the_catalogue()
    {
        var encounter = ReadEncounter(EncounterText).Record;

        // The catalogue's upgrade serves only as a source: the crew must hold an object of its
        // own, or changing it would change the catalogue.
        Assert.NotSame(Samples.Catalogue.FindUpgrade(Id(0xa1)), ReadCrew(CrewText).Record.Leader!.Upgrades[0]);
        Assert.Equal(["9", "Vorns", "J"], CardValues(encounter.Deployment!, encounter.Strategy!, encounter.Schemes[1]));
        // These are the catalogue's entries for the same three ids, d1, e2 and 51. They stay empty
        // though the encounter that was read has card values.
        Assert.Equal(["", "", ""], CardValues(Samples.Format.Deployments[0], Samples.Format.Strategies[1], Samples.Format.Schemes[0]));

        static string[] CardValues(Deployment deployment, Strategy strategy, Scheme scheme) =>
            [deployment.SelectedCardValue, strategy.SelectedCardValue, scheme.SelectedCardValue];
    }

    /// <summary>
    /// Field order does not matter, and an unknown field or an unknown upgrade id is passed over. A
    /// malformed value ends the reading: an id two digits short drops its whole member and those
    /// after it, and 99999999999, too large for an int, leaves SP and the later fields at their
    /// defaults. Missing fields also count as stopping early.
    /// </summary>
    [Theory]
    [InlineData("AC:1,OC:3,Notes:x,SP:50,SU:-2,F:Vellard,N:Night Assize", ReadingOutcome.Complete, Header)]
    [InlineData("N:Night Assize,SU:-2,F:Vellard,SP:50,OC:3,AC:1", ReadingOutcome.Complete, Header)]
    [InlineData($"{Header},LeaderId:{Z}01;Upgrades:UId|{Z}99:UId|{Z}a2", ReadingOutcome.Complete,
        $"{Header},LeaderId:{Z}01;Upgrades:UId|{Z}a2")]
    [InlineData($"{Header},Crew~MId:{Z}02~MId:{Z}03;Upgrades:UId|{Z}~MId:{Z}04", ReadingOutcome.StoppedEarly, $"{Header},Crew~MId:{Z}02")]
    [InlineData($"{Header},Crew~MId:{Z}02~", ReadingOutcome.StoppedEarly, $"{Header},Crew~MId:{Z}02")]
    [InlineData($"{Header},,LeaderId:{Z}01", ReadingOutcome.StoppedEarly, Header)]
    [InlineData("N:A,F:Vellard,SU:1,SP:99999999999,OC:3,AC:1", ReadingOutcome.StoppedEarly,
        "N:A,F:Vellard,SU:1,SP:-2147483648,OC:0,AC:0")]
    [InlineData("N:A,F:Vellard,SU:1,SP:2", ReadingOutcome.StoppedEarly, "N:A,F:Vellard,SU:1,SP:2,OC:0,AC:0")]
    public void A_crew_text_is_read_up_to_its_first_fault(string text, ReadingOutcome outcome, string kept)
    {
        var reading = ReadCrew(text);

        Assert.Equal((outcome, kept), (reading.Outcome, CrewShareText.CreateCrewString(reading.Record)));
    }

    /// <summary>
    /// An unknown scheme is passed over, but an unknown format or deployment ends the reading. So
    /// does a deployment that comes before the format, since its id is looked up in that format.
    /// The last number counts the options kept: 3 is the deployment, the strategy and one scheme.
    /// </summary>
    [Theory]
    [InlineData($"{SetUp},{Options},SchemeId:{Z}99;SelectedCardValue:1|SchemeId:{Z}51;SelectedCardValue:2|", ReadingOutcome.Complete, 3)]
    [InlineData($"{SetUp},{Options},SchemeId:{Z}51;SelectedCardValue:2|SchemeId:{Z}52", ReadingOutcome.StoppedEarly, 3)]
    [InlineData(SetUp, ReadingOutcome.StoppedEarly, 0)]
    [InlineData($"Name:Friday,SoulstonePool:35,FormatId:{Z}99,{Options},", ReadingOutcome.UnknownFormat, 0)]
    [InlineData($"{SetUp},DeploymentId:{Z}99;SelectedCardValue:9,{Options},", ReadingOutcome.UnknownFormat, 0)]
    [InlineData($"Name:Friday,SoulstonePool:35,{Options},FormatId:{Z}f0", ReadingOutcome.UnknownFormat, 0)]
    public void An_encounter_text_is_read_up_to_its_first_fault(string text, ReadingOutcome outcome, int options)
    {
        var (read, actual) = ReadEncounter(text);

        Assert.Equal((outcome, "Friday", 35), (actual, read.EncounterName, read.SoulstonePool));
        Assert.Equal(options, new object?[] { read.Deployment, read.Strategy }.Count(option => option is not null) + read.Schemes.Count);
    }

    /// <summary>
    /// With the other crew fields in place, a faction of None or an unknown one only stops the
    /// reading early; an encounter, a bare id and null are not taken for a crew at all.
    /// </summary>
    [Theory]
    [InlineData(EncounterText, ReadingOutcome.WrongKind)]
    [InlineData($"{Z}01", ReadingOutcome.WrongKind)]
    [InlineData(null, ReadingOutcome.WrongKind)]
    [InlineData("N:A,F:None,SU:1,SP:2,OC:3,AC:4", ReadingOutcome.StoppedEarly)]
    [InlineData("N:A,F:Pirates,SU:1,SP:2,OC:3,AC:4", ReadingOutcome.StoppedEarly)]
    public void A_text_without_a_faction_is_never_a_whole_crew(string? text, ReadingOutcome outcome) =>
        Assert.Equal(outcome, ReadCrew(text).Outcome);

    [Fact]
    public void Random_and_mangled_texts_never_throw()
    {
        // Both texts are over 300 characters long, so a position up to 250 and a cut up to 40 stay
        // inside them.
        var mangled = Gen.Select(Gen.OneOf(CrewText, EncounterText), Gen.Int[0, 250], Gen.Int[0, 40], Names)
            .Select((text, at, cut, insert) => text.Remove(at, Math.Min(cut, text.Length - at)).Insert(at, insert));

        // The null checks only give Sample a result to judge; an exception from either reader is
        // what would fail the test.
        Gen.OneOf(Gen.String, mangled).Sample(text => ReadCrew(text) is not null && ReadEncounter(text) is not null, iter: 5000);
    }

    private static Crew Renamed(Crew crew)
    {
        crew.Name = "Scheme of the Strategy Name";
        return crew;
    }

    private static Reading<Crew> ReadCrew(string? text) => CrewShareText.CreateCrewFromString(text, Samples.Catalogue);

    private static Reading<Encounter> ReadEncounter(string text) => EncounterShareText.CreateEncounterFromString(text, Samples.Catalogue);
}
