/*
 * Checks the rules of the domain records: what a copy shares with its source, how lists are
 * sorted, how views of a catalogue are kept, how a registered crew becomes a playable one, and
 * which texts name a faction. Each test builds its own objects, mostly through Make, and the two
 * small view records at the end exist for the catalogue test.
 */
namespace Gloamreach.Domain.Tests;

public class RecordTests
{
    [Fact]
    public void A_copy_of_a_crew_is_the_same_saved_crew_and_shares_nothing_that_play_changes()
    {
        var crew = Make.Crew(Make.Master("Judge"), Make.Model("Guard"));
        crew.Leader!.Upgrades.Add(Make.Upgrade("Writ").WithRestrictions(new UpgradeRestriction()));

        var copy = crew.Clone();
        // Only the copy is changed from here on, so any change seen in the first crew would come
        // from a shared object.
        copy.Leader!.Upgrades[0].IsDiscarded = true;
        copy.CrewMakeup[0].Conditions.Add(new Condition("Singed", "", true, 1, 7));

        Assert.Equal(crew.Id, copy.Id);
        // The crew keeps its id, but each member of the copy gets a new one.
        Assert.Empty(crew.AllMembers().Select(member => member.Id).Intersect(copy.AllMembers().Select(member => member.Id)));
        // These are equal although IsDiscarded now differs, so equality of upgrades does not take
        // that flag into account.
        Assert.Equal(crew.Leader.Upgrades, copy.Leader.Upgrades);
        Assert.False(crew.Leader.Upgrades[0].IsDiscarded);
        Assert.Empty(crew.CrewMakeup[0].Conditions);
        // Assert.Empty fails on null, so the copied restriction must hold an empty list.
        Assert.Empty(copy.Leader.Upgrades[0].Restrictions[0].ModelRestriction!);
    }

    [Fact]
    public void A_copy_of_a_format_is_a_plain_one_whose_options_nobody_has_scored()
    {
        var format = new CustomFormat
        {
            Strategies = [new Strategy { Player1VictoryPoints = 3 }],
            Schemes = [new Scheme { Name = "Quiet Knife", Player2VictoryPoints = 2 }],
        };

        var copy = format.Clone();

        Assert.Equal(EncounterType.Format, copy.EncounterType);
        Assert.Equal((0, 0), (copy.Strategies[0].Player1VictoryPoints, copy.Schemes[0].Player2VictoryPoints));
        // The schemes are equal even though one has 2 points and the other 0: the score is not
        // part of their equality.
        Assert.Equal(format.Schemes, copy.Schemes);
        Assert.NotSame(format.Schemes[0], copy.Schemes[0]);
    }

    [Fact]
    public void Unnumbered_and_unnamed_entries_sort_first()
    {
        Ability[] abilities = [new() { SortNumber = 3 }, new(), new() { SortNumber = -1 }, new()];
        TournamentPlayer[] players = [new() { UserInfo = new() { LastName = "b" } }, new(), new() { UserInfo = new() { LastName = "A" } }];

        // Zero, the value of an ability without a number, goes before even -1; the rest follow in
        // ascending order.
        Assert.Equal([0, 0, -1, 3], abilities.ToSortOrder().Select(ability => ability.SortNumber));
        Assert.Equal([null, "A", "b"], players.ToSortAlphabetical().Select(player => player.UserInfo?.LastName));
        // Case is ignored: an ordinal comparison would put "B" before "a".
        Assert.Equal(["", "a", "B"], new Catalogue([Make.Model("B"), Make.Model("a"), Make.Model("")]).Models.Select(card => card.Name));
    }

    [Fact]
    public void A_view_of_a_catalogue_is_built_once_per_snapshot_and_each_type_keeps_its_own()
    {
        var catalogue = new Catalogue([Make.Model("Bailiff")], [Make.Upgrade("Writ")]);

        Assert.Same(catalogue.ViewOf<ModelNameList>(), catalogue.ViewOf<ModelNameList>());
        Assert.Equal(["Bailiff"], catalogue.ViewOf<ModelNameList>().Names);
        Assert.Equal(["Writ"], catalogue.ViewOf<UpgradeNameList>().Names);
        // With gives a new catalogue, whose views are built afresh, while the old one keeps the
        // view it already had.
        var reloaded = catalogue.With(models: [Make.Model("Clerk")]);
        Assert.Equal(["Clerk"], reloaded.ViewOf<ModelNameList>().Names);
        Assert.Equal(["Bailiff"], catalogue.ViewOf<ModelNameList>().Names);
    }

    [Fact]
    public void A_registered_crew_converts_whole_or_not_at_all()
    {
        var upgrade = Make.Upgrade("Writ");
        var leader = new TournamentCrewModel { IsLeader = true, Upgrades = [new() { UpgradeId = upgrade.Id }] };
        // The leader is also listed among the crew's members; the conversion must take it out,
        // leaving one member.
        var registered = new TournamentCrew { Leader = leader, CrewMakeup = [leader, new TournamentCrewModel()] };

        var crew = registered.ToCrew(new Catalogue(upgrades: [upgrade]));

        // A registered crew does not say how many soulstones were used, so the result holds NotSet
        // rather than zero.
        Assert.Equal((registered.Id, leader.Id, Crew.NotSet), (crew.Id, crew.Leader!.Id, crew.SoulstonesUsed));
        Assert.Equal(registered.CrewMakeup[1].Id, Assert.Single(crew.CrewMakeup).Id);
        Assert.NotSame(upgrade, Assert.Single(crew.Leader.Upgrades));
        // An upgrade id that the catalogue lacks stops the conversion, instead of giving a crew
        // without that upgrade.
        Assert.Throws<KeyNotFoundException>(() => registered.ToCrew(new Catalogue()));
    }

    /// <summary>
    /// The wrong case, a number that Enum.Parse would accept, an empty text and null must all be
    /// refused with the same exception.
    /// </summary>
    [Theory]
    [InlineData("vellard")]
    [InlineData("1")]
    [InlineData("")]
    [InlineData(null)]
    public void Only_a_faction_s_exact_text_reads_as_that_faction(string? text)
    {
        // Each faction must survive the way to text and back, so no two can share a text.
        Assert.All(FactionExtension.All, faction => Assert.Equal(faction, faction.ToStringFromFaction().ToFactionFromString()));
        Assert.StartsWith(
            $"The value {text} is not in the ", Assert.Throws<ArgumentOutOfRangeException>(() => text.ToFactionFromString()).Message);
    }
}

internal sealed record ModelNameList(string[] Names) : ICatalogueView<ModelNameList>
{
    /// <summary>
    /// Keeps the catalogue's own order, which is why the test can compare the names directly.
    /// </summary>
    public static ModelNameList Build(Catalogue catalogue) => new([.. catalogue.Models.Select(card => card.Name)]);
}

/// <summary>
/// Has the same shape as ModelNameList, so only its type can keep the two views apart in one
/// catalogue.
/// </summary>
internal sealed record UpgradeNameList(string[] Names) : ICatalogueView<UpgradeNameList>
{
    public static UpgradeNameList Build(Catalogue catalogue) => new([.. catalogue.Upgrades.Select(upgrade => upgrade.Name)]);
}
