/*
 * Checks when a CrewDraft lowers the price of a member or an upgrade, and that it takes the
 * reduction back when the reason for it goes. Scenario opens a draft with a pool of 50, the test
 * edits it, and the costs are read again from the same rows, so the draft has to reprice rows that
 * are already there. A last theory covers which models may take upgrades.
 */
namespace Gloamreach.Rules.Tests;

public class ReductionTests
{
    private static readonly ModelCard Mage = Make.Model("Quillmoor Mage", Station.Enforcer);
    private static readonly Upgrade Bulwark = Make.Upgrade("Fleeting Bulwark", cost: 0);

    /// <summary>
    /// The price is what one copy costs under that leader. At 3, the two copies leave 44 and
    /// removing one leaves 47. At 0, a refund of the card's printed cost would lift the pool to 53,
    /// so the refund must follow the row's price.
    /// </summary>
    [Theory]
    [InlineData("Amalie Du Ferrand", 0)]
    [InlineData("Mr. Tolliver", 0)]
    [InlineData("Boss", 3)]
    public void The_understudy_is_charged_and_refunded_what_its_row_shows(string leaderName, int price)
    {
        var draft = new Scenario().LedBy(leaderName).Open();
        var leader = draft.Leader!;

        draft.AttachUpgrade(leader, Make.Upgrade("Lookalike Understudy", cost: 3));
        draft.CopyUpgrade(leader, leader.Upgrades[0]);
        Assert.Equal(50 - (2 * price), draft.Remaining);

        draft.RemoveUpgrade(leader, leader.Upgrades[0]);
        Assert.Equal(50 - price, draft.Remaining);
    }

    [Fact]
    public void Three_or_more_mages_make_an_enforcer_with_the_bulwark_one_cheaper()
    {
        var draft = new Scenario().Hiring(Make.Model("Guard", Station.Enforcer), Bulwark).Hiring(Mage).Open();
        var guard = draft.Members[0];
        List<int> costs = [];

        // One mage is hired already, so the counter equals the number of mages after each
        // addition: 2, 3 and 4 give 5, 4 and 4. The second loop deletes back to 3 and then 2,
        // giving 4 and 5.
        for (var mages = 2; mages <= 4; mages++)
        {
            draft.AddMember(Mage);
            costs.Add(guard.Cost);
        }

        for (var mages = 3; mages >= 2; mages--)
        {
            // Guard was hired first and shares the mages' station, so the last row is a mage.
            draft.DeleteMember(draft.Members[^1]);
            costs.Add(guard.Cost);
        }

        Assert.Equal([5, 4, 4, 4, 5], costs);
    }

    /// <summary>
    /// The captain is a Henchman, so here the reduction does not depend on being an Enforcer. It
    /// needs three mages at the moment of attaching, and goes when the bulwark is removed.
    /// </summary>
    [Theory]
    [InlineData(2, 5)]
    [InlineData(3, 4)]
    public void Beside_three_mages_the_bulwark_reduces_whoever_receives_it(int mages, int cost)
    {
        var draft = new Scenario().Hiring(Make.Model("Captain", Station.Henchman)).Hiring(mages, Mage).Open();
        var captain = draft.Members[0];

        draft.AttachUpgrade(captain, Bulwark);
        Assert.Equal(cost, captain.Cost);

        draft.RemoveUpgrade(captain, captain.Upgrades[0]);
        Assert.Equal(5, captain.Cost);
    }

    /// <summary>
    /// With Loot and the named upgrade the leader carries two, so the first two of the members'
    /// three Loots become free and the third still costs 2. The leader's own Loot is not reduced.
    /// Removing the named upgrade restores the prices in the Bogwhits rows, while the Vellard row
    /// expects the two free Loots to stay free.
    /// </summary>
    [Theory]
    [InlineData("No Parleyance", Faction.Bogwhits, new[] { 2, 2, 2 })]
    [InlineData("The Knack Of Blather", Faction.Bogwhits, new[] { 2, 2, 2 })]
    [InlineData("No Parleyance", Faction.Vellard, new[] { 0, 0, 2 })]
    public void Each_of_the_leaders_upgrades_pays_for_one_brigand_upgrade(string name, Faction faction, int[] afterRemoval)
    {
        var loot = Make.Upgrade("Loot", cost: 2).WithRestrictions(Restrict.ToKeywords("Zephyr Brigand"));
        var reaver = Make.Model("Reaver", Station.Enforcer, faction);
        var draft = new Scenario(faction).LedBy("Boss", loot).Hiring(reaver, loot).Hiring(reaver, loot, loot).Open();
        IEnumerable<int> MembersPrices() => draft.Members.SelectMany(member => member.Upgrades).Select(Prices.Price);

        draft.AttachUpgrade(draft.Leader!, Make.Upgrade(name));
        Assert.Equal([0, 0, 2], MembersPrices());
        Assert.Equal(2, draft.Leader!.Upgrades[0].Price());

        draft.RemoveUpgrade(draft.Leader, draft.Leader.Upgrades[1]);
        Assert.Equal(afterRemoval, MembersPrices());
    }

    /// <summary>
    /// The expected value is CanUpgrade itself. A Minion gets it through the Thistlekin faction or
    /// through one of the listed names, while a Peon of Thistlekin does not.
    /// </summary>
    [Theory]
    [InlineData("Any", Station.Enforcer, Faction.Vellard, true)]
    [InlineData("Any", Station.Minion, Faction.Vellard, false)]
    [InlineData("Any", Station.Minion, Faction.Thistlekin, true)]
    [InlineData("Any", Station.Peon, Faction.Thistlekin, false)]
    [InlineData("Brakka Boar", Station.Minion, Faction.Vellard, true)]
    [InlineData("Brakka Hare", Station.Minion, Faction.Vellard, true)]
    [InlineData("Cinder Gulch Rampager", Station.Minion, Faction.Vellard, true)]
    public void Small_models_are_offered_no_upgrades(string name, Station station, Faction faction, bool expected) =>
        Assert.Equal(expected, new Scenario().Hiring(Make.Model(name, station, faction)).Open().Members[0].CanUpgrade);
}
