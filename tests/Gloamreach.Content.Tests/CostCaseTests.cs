/*
 * Hires models into crews of shipped cards and checks the surcharge flag on the hire and the
 * soulstones left in the draft. Crews are written as text and built by HonestPlayer, which asserts
 * that each step is allowed, so a case also fails if its crew can no longer be built. Some tests
 * then take an upgrade or a member away, to show that the draft works out costs and membership
 * again.
 */
using Gloamreach.Rules;
using static Gloamreach.Domain.Faction;

namespace Gloamreach.Content.Tests;

/// <summary>Each surcharge, waiver and reduction comes into play with the shipped cards.</summary>
public sealed class CostCaseTests
{
    /// <summary>
    /// Constants, because attribute arguments must be, including the interpolated ones below.
    /// </summary>
    private const string FourChalkers = "Ward Chalker; Ward Chalker; Ward Chalker; Ward Chalker";
    private const string FourRunners = "Petal Runner; Petal Runner; Petal Runner; Petal Runner";

    /// <summary>
    /// Many rows come in contrasting sets. Vashoula's crew pays for a Bellows Toad, but not once
    /// she carries Scryglass Augury. Yorishi's first Lotus Exile is free of the surcharge, but
    /// after four Petal Runners it pays.
    /// </summary>
    [Theory]
    [InlineData(Vellard, "Fitzvarden", "Pit Mastiff", true)]
    [InlineData(Ravelings, "Parson Nevermind", "Pit Mastiff", false)]
    [InlineData(Thistlekin, "Vashoula", "Briar Poacher", false)]
    [InlineData(Thistlekin, "Vashoula", "Bellows Toad", true)]
    [InlineData(Thistlekin, "Vashoula + Scryglass Augury", "Bellows Toad", false)]
    [InlineData(Thistlekin, "Vashoula + Sworn Cortege", "Vellard Guard", false)]
    [InlineData(Thistlekin, "Vashoula + Sworn Cortege + Scryglass Augury", "Vellard Guard", true)]
    [InlineData(Ravelings, "Drassik (50+ SS)", "Pit Mastiff", true)]
    [InlineData(Ravelings, "Drassik (50+ SS)", "Remittance Man", false)]
    [InlineData(Vellard, "Fitzvarden + Gurney Volunteers", "Struck-Off Apothecary", false)]
    [InlineData(Mornwights, "Dr. Ambrecourt + Gurney Volunteers", "Pit Mastiff", false)]
    [InlineData(Vellard, $"Fitzvarden + Gurney Volunteers; {FourChalkers}", "Pit Mastiff", true)]
    [InlineData(Mornwights, "Ciarnan + AKA, Corvian Pellock", "Penny Gaff Dancer", false)]
    [InlineData(Sigilwrights, "Daskin", "Pit Mastiff", false)]
    [InlineData(Ravelings, "Hollis Vantry", "Ticket-of-Leave Man", false)]
    [InlineData(Jadecourt, "Yorishi", "Lotus Exile", false)]
    [InlineData(Jadecourt, $"Yorishi; {FourRunners}", "Lotus Exile", true)]
    [InlineData(Sigilwrights, "Anand Tirumesh + Rootless Oracle", "Struck-Off Apothecary", false)]
    [InlineData(Vellard, "Fitzvarden; Velador de Osarios", "Unclaimed Soldier", false)]
    [InlineData(Vellard, "Fitzvarden; Velador de Osarios; Faithful Footman", "Unclaimed Soldier", true)]
    [InlineData(Vellard, "Fitzvarden + Moleshade; Pit Mastiff; Pit Mastiff", "Petal Runner", false)]
    [InlineData(Sigilwrights, "Ozmund Pell + Moleshade", "Briar Poacher", true)]
    public void The_crew_decides_whether_a_hire_pays_the_surcharge(Faction faction, string crew, string model, bool pays) =>
        Assert.Equal(pays, HonestPlayer.Builds(faction, crew).Hire(model).Record.HasIncreasedCost);

    [Theory]
    [InlineData(Thistlekin, "Vashoula; Bellows Toad", UpgradeNames.ScryglassAugury)]
    [InlineData(Vellard, "Fitzvarden; Pit Mastiff", UpgradeNames.GurneyVolunteers)]
    [InlineData(Mornwights, "Ciarnan; Penny Gaff Dancer", UpgradeNames.AkaCorvianPellock)]
    [InlineData(Sigilwrights, "Anand Tirumesh; Struck-Off Apothecary", UpgradeNames.RootlessOracle)]
    public void An_upgrade_waives_a_surcharge_for_as_long_as_the_leader_carries_it(Faction faction, string crew, string upgrade)
    {
        var player = HonestPlayer.Builds(faction, crew);
        // The member is hired before the upgrade is attached, and its record is kept to be read
        // twice. The flag on an existing hire has to change with the leader's upgrades, not just
        // be set at hiring.
        var (leader, member) = (player.Draft.Leader!, player.Draft.Members[0].Record);

        player.Attach(leader, upgrade);
        Assert.False(member.HasIncreasedCost);

        // Index 0 is the upgrade just attached, since the crew text gives the leader none.
        player.Draft.RemoveUpgrade(leader, leader.Upgrades[0]);
        Assert.True(member.HasIncreasedCost);
    }

    [Fact]
    public void Yorishi_waives_a_fifth_hire_when_one_of_the_first_four_leaves()
    {
        var player = HonestPlayer.Builds(Jadecourt, $"Yorishi; {FourRunners}");
        var fifth = player.Hire("Lotus Exile");

        // Members does not include the leader, so index 0 is the first Petal Runner. The Lotus
        // Exile was a fifth hire that paid, as the row with the same crew above shows, and is now
        // one of four.
        player.Draft.DeleteMember(player.Draft.Members[0]);

        Assert.False(fifth.Record.HasIncreasedCost);
    }

    [Fact]
    public void A_departing_Velador_takes_his_undead_with_him()
    {
        var draft = HonestPlayer.Builds(Vellard, "Fitzvarden; Velador de Osarios; Faithful Footman").Draft;

        // Index 0 is Velador. The Faithful Footman must leave with him, or the list would not be
        // empty.
        draft.DeleteMember(draft.Members[0]);

        Assert.Empty(draft.Members);
    }

    [Fact]
    public void Drassik_brings_his_six_companions_to_any_faction_within_the_pool() => Assert.All(Shipped.Factions, faction =>
    {
        // The crew text names no members: attaching the upgrade brings in all six. Building
        // asserts that no rule is violated with the default pool of 50.
        var draft = HonestPlayer.Builds(faction, "Drassik (50+ SS) + Deal At The Duskmeet").Draft;

        Assert.Equal(6, draft.Members.Count);
        Assert.DoesNotContain(draft.Members, member => member.Record.HasIncreasedCost);
    });

    /// <summary>
    /// The last number is how many soulstones the crew saves. With Fleeting Bulwark in play, two
    /// Quillmoor Mages save nothing and three save 1, whether a Mage or the Voltaic Diva carries
    /// it.
    /// </summary>
    [Theory]
    [InlineData(Sigilwrights, "Amalie Du Ferrand + Lookalike Understudy", 1)]
    [InlineData(Sigilwrights, "Mr. Tolliver; Voltaic Diva + Lookalike Understudy", 1)]
    [InlineData(Sigilwrights, "Daskin + Lookalike Understudy", 0)]
    [InlineData(Sigilwrights, "Daskin; Quillmoor Mage + Fleeting Bulwark; Quillmoor Mage", 0)]
    [InlineData(Sigilwrights, "Daskin; Quillmoor Mage + Fleeting Bulwark; Quillmoor Mage; Quillmoor Mage", 1)]
    [InlineData(Sigilwrights, "Daskin; Quillmoor Mage; Quillmoor Mage; Quillmoor Mage; Voltaic Diva + Fleeting Bulwark", 1)]
    [InlineData(Bogwhits, "Fizzick + No Parleyance; Bosun Midge + Jar of Wasps + Bloomer Parachute", 2)]
    [InlineData(Bogwhits, "Fizzick + The Knack Of Blather + Hip Flask; Bosun Midge + Jar of Wasps + Bloomer Parachute", 3)]
    public void A_reduction_takes_soulstones_off_the_printed_costs(Faction faction, string crew, int saved)
    {
        var draft = HonestPlayer.Builds(faction, crew, pool: 40).Draft;
        // Adds the members' costs and the upgrades of members and leader, but not a cost for the
        // leader.
        var printed = draft.Members.Sum(member => member.Card!.SoulstoneCost)
            + draft.Members.Append(draft.Leader!).SelectMany(member => member.Upgrades).Sum(upgrade => upgrade.SoulstoneCost);

        // With a Pool of 40, printed costs of 12 and 1 saved, 29 must remain. The sum has no term
        // for surcharges, so a crew added here must not pay any.
        Assert.Equal(draft.Pool - printed + saved, draft.Remaining);
    }
}
