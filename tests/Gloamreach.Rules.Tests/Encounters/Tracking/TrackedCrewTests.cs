/*
 * Checks how TrackedCrew sorts members into groups, changes the cache and adds summoned models,
 * and which models SummonOffer lists. TrackedCrew writes to the Crew it is given, so the tests
 * read its changes from _crew. Card details come from a Catalogue passed to the call and matched
 * by model id.
 */
namespace Gloamreach.Rules.Tests;

public sealed class TrackedCrewTests
{
    private readonly Crew _crew = new() { Faction = Faction.Vellard, SoulstonePool = 50, SoulstonesUsed = 2, AvailableCache = 1 };

    /// <summary>
    /// The crew is Vellard, so the second faction decides between a station group and Mercenaries.
    /// The Bogwhits Master shows Summons going before Mercenaries, and the Bogwhits Peon shows
    /// Totems going before Summons. A Vellard Master who is neither has no group, hence null.
    /// </summary>
    [Theory]
    [InlineData(Station.Henchman, Faction.Vellard, false, false, TrackedGroup.Henchmen)]
    [InlineData(Station.Enforcer, Faction.Vellard, false, false, TrackedGroup.Enforcers)]
    [InlineData(Station.Minion, Faction.Vellard, false, false, TrackedGroup.Minions)]
    [InlineData(Station.Peon, Faction.Vellard, false, false, TrackedGroup.Peons)]
    [InlineData(Station.Henchman, Faction.Bogwhits, false, false, TrackedGroup.Mercenaries)]
    [InlineData(Station.Master, Faction.Bogwhits, false, true, TrackedGroup.Summons)]
    [InlineData(Station.Peon, Faction.Bogwhits, true, true, TrackedGroup.Totems)]
    [InlineData(Station.Master, Faction.Vellard, false, false, null)]
    public void A_member_is_listed_in_the_first_group_that_applies(
        Station station, Faction faction, bool isTotem, bool isSummon, TrackedGroup? expected)
    {
        var leader = Card("Leader", Station.Henchman, Faction.Vellard);
        var card = Card("Member", station, Faction.Jadecourt, faction);
        card.IsTotem = isTotem;
        _crew.Leader = CrewModel.For(leader);
        // The second member's id is not in the catalogue, so it must be skipped without an error
        // or an entry.
        _crew.CrewMakeup = [new() { ModelId = card.Id, IsSummon = isSummon }, new() { ModelId = Guid.NewGuid() }];

        var groups = new TrackedCrew(_crew).Groups(new Catalogue([leader, card]));

        TrackedGroup[] others = expected is { } group ? [group] : [];
        Assert.Equal([TrackedGroup.Leader, .. others], groups.SelectMany(members => members).Select(member => member.Group));
    }

    [Fact]
    public void The_cache_stops_at_nothing_and_has_no_ceiling()
    {
        var crew = new TrackedCrew(_crew);

        // From 1, a step of -2 would give -1 and stops at 0.
        crew.ModifyCacheValue(-2);
        Assert.Equal((0, false), (_crew.AvailableCache, crew.CanModifyCacheValue(-1)));

        crew.ModifyCacheValue(99);
        Assert.Equal(99, _crew.AvailableCache);
    }

    [Fact]
    public void Each_summoning_of_a_known_model_adds_a_member_of_its_own_for_free()
    {
        var card = Card("Wisp", Station.Minion, Faction.Mornwights);
        var crew = new TrackedCrew(_crew);

        // The unknown id in the middle adds nothing; the repeated id adds a second member with an
        // id of its own.
        foreach (var id in new[] { card.Id, Guid.NewGuid(), card.Id })
        {
            crew.AddModelToPlayerCrew(id, new Catalogue([card]));
        }

        Assert.Equal([(card.Id, true), (card.Id, true)], _crew.CrewMakeup.Select(member => (member.ModelId, member.IsSummon)));
        Assert.NotEqual(_crew.CrewMakeup[0].Id, _crew.CrewMakeup[1].Id);
        Assert.Equal((50, 2, 1), (_crew.SoulstonePool, _crew.SoulstonesUsed, _crew.AvailableCache));
    }

    [Fact]
    public void A_totem_is_listed_among_the_summons_when_it_is_summoned()
    {
        var card = Card("Crow", Station.Minion, Faction.Vellard);
        card.IsTotem = true;
        var catalogue = new Catalogue([card]);
        var crew = new TrackedCrew(_crew);

        crew.AddModelToPlayerCrew(card.Id, catalogue);

        // The crew has no leader, so the summoned totem's group is the only one. In the theory
        // above, a totem built by hand as a summon under a leader is listed in Totems instead.
        Assert.Equal(TrackedGroup.Summons, Assert.Single(crew.Groups(catalogue)).Key);
    }

    /// <summary>
    /// Stray has no faction and so appears only while no faction is selected. Results come sorted
    /// by name, not in catalogue order.
    /// </summary>
    [Theory]
    [InlineData(new Faction[0], "Both Guard Stray Wisp")]
    [InlineData(new[] { Faction.Vellard }, "Both Guard")]
    [InlineData(new[] { Faction.Mornwights, Faction.Jadecourt }, "Both Wisp")]
    public void The_summon_filter_offers_the_stations_models_of_any_selected_faction(Faction[] selected, string expected)
    {
        var catalogue = new Catalogue(
        [
            Card("Wisp", Station.Minion, Faction.Mornwights),
            Card("Guard", Station.Minion, Faction.Vellard),
            Card("Both", Station.Minion, Faction.Jadecourt, Faction.Vellard),
            Card("Stray", Station.Minion),
            Card("Hound", Station.Peon, Faction.Vellard),
        ]);

        Assert.Equal(expected, string.Join(' ', SummonOffer.Models(catalogue, Station.Minion, selected)));
    }

    private static ModelCard Card(string name, Station station, params Faction[] factions) =>
        new() { Id = Guid.NewGuid(), Name = name, Station = station, Factions = [.. factions] };
}
