/*
 * Checks which upgrades a crew member may take, and how too many upgrades are reported. A test
 * builds a crew by chaining LedBy and Hiring on a new Scenario, then asks MayTake about one member
 * and one wanted upgrade, or Examine for that member's violations. The cards are static and shared
 * between tests, while the crews are built anew, so nothing attached in one case reaches another.
 * Plain restrictions are covered by a table of named cases; the later tests cover rules tied to
 * particular names, to the number of slots and to cost.
 */
using static Gloamreach.Rules.Tests.Scenario;

namespace Gloamreach.Rules.Tests;

public class UpgradeEligibilityTests
{
    private static readonly ModelCard Boss = Make.Master("Boss");
    private static readonly ModelCard Other = Make.Model("Other", Station.Enforcer);
    private static readonly ModelCard Original =
        Make.Model("Sergeant", Station.Henchman).WithKeywords("Living").WithAbility("Stern");
    /// <summary>
    /// An alternate of Original. The cases tell the two cards apart: a restriction to Original
    /// admits this member, while one that names only this card does not. The form that accepts a
    /// keyword or a model does match it by its own card.
    /// </summary>
    private static readonly ModelCard Sergeant = Make.Alternate("Night Sergeant", Original);

    /// <summary>
    /// Keywords within one restriction are alternatives, but separate restrictions must all be met:
    /// Beast and Living in one rule admit the Sergeant, who is only Living, and as two rules they
    /// refuse him. The display text counts as a further keyword when the list has entries. An empty
    /// list admits nobody even if the text fits, whereas a null list restricts nothing.
    /// </summary>
    private static readonly Dictionary<string, (bool IsOpen, UpgradeRestriction[] Rules)> Cases = new()
    {
        ["has the ability"] = (true, [Restrict.ToAbility("Stern")]),
        ["lacks the ability"] = (false, [Restrict.ToAbility("Swift")]),
        ["one keyword of two"] = (true, [Restrict.ToKeywords("Beast", "Living")]),
        ["one restriction of two"] = (false, [Restrict.ToKeywords("Beast"), Restrict.ToKeywords("Living")]),
        ["keyword by its text"] = (true, [Restrict.ToKeywords("Beast").With(rule => rule.Display = "Living")]),
        ["text with an empty list"] = (false, [Restrict.ToKeywords().With(rule => rule.Display = "Living")]),
        ["absent keyword list"] = (true, [Restrict.ToKeywords().With(rule => rule.CharacteristicRestrictions = null)]),
        ["one forbidden keyword"] = (false, [Restrict.ToKeywords("Beast", "Living").Negated()]),
        ["no forbidden keyword"] = (true, [Restrict.ToKeywords("Beast").Negated()]),
        ["leader only"] = (false, [Restrict.ToLeader()]),
        ["not the leader"] = (true, [Restrict.ToLeader().Negated()]),
        ["named by its base card"] = (true, [Restrict.ToModels(Original)]),
        ["named by its own card only"] = (false, [Restrict.ToModels(Sergeant)]),
        ["forbidden model"] = (false, [Restrict.ToModels(Original).Negated()]),
        ["forbidden model, also rare"] = (false, [Restrict.ToModels(Original).Negated(), Restrict.Rare(1)]),
        ["another model forbidden"] = (true, [Restrict.ToModels(Other).Negated()]),
        ["either, by own card"] = (true, [Restrict.ToKeywordOrModel("Beast", Sergeant)]),
        ["either, by keyword"] = (true, [Restrict.ToKeywordOrModel("Living", Other)]),
        ["neither"] = (false, [Restrict.ToKeywordOrModel("Beast", Other)]),
        ["bound to this leader"] = (true, [Restrict.ToCrewsLedBy(Boss)]),
        ["bound to another leader"] = (false, [Restrict.ToCrewsLedBy(Other)]),
    };

    /// <summary>
    /// Only the names go to xUnit, because strings can be serialised and so show up as separate,
    /// readable test cases. The test body looks up the rules by name.
    /// </summary>
    public static TheoryData<string> CaseNames => [.. Cases.Keys];

    [Theory]
    [MemberData(nameof(CaseNames))]
    public void A_member_may_take_an_upgrade_whose_restrictions_it_meets(string name)
    {
        var upgrade = Make.Upgrade("Writ").WithRestrictions(Cases[name].Rules);
        Assert.Equal(Cases[name].IsOpen, new Scenario().LedBy(Boss).Hiring(Sergeant).MayTake(Sergeant, upgrade));
    }

    /// <summary>
    /// Being the leader meets a leader restriction and fails its negation. The last two checks
    /// differ only in whether the upgrade already carried is limited, so it is the first limited
    /// one that blocks the second, not a lack of room.
    /// </summary>
    [Fact]
    public void The_leader_takes_leader_upgrades_and_only_one_limited()
    {
        Upgrade Limited(string name) => Make.Upgrade(name).WithRestrictions(Restrict.Limited());

        Assert.True(new Scenario().LedBy(Boss).MayTake(Boss, Make.Upgrade("Proud").WithRestrictions(Restrict.ToLeader())));
        Assert.False(
            new Scenario().LedBy(Boss).MayTake(Boss, Make.Upgrade("Meek").WithRestrictions(Restrict.ToLeader().Negated())));
        Assert.True(new Scenario().LedBy(Boss, Make.Upgrade("Plain")).MayTake(Boss, Limited("Second")));
        Assert.False(new Scenario().LedBy(Boss, Limited("First")).MayTake(Boss, Limited("Second")));
    }

    /// <summary>
    /// The Boss carries at most one upgrade here and a master has three slots, so room does not
    /// decide any row. A second Plain is refused on the same model but allowed when another member
    /// has the first. Umbrel and Lumel shut each other out in both directions. Mirage Quarry opens
    /// when another member carries Quietus Bond, but not if the taker carries one too. Feintling
    /// needs Stopcog in exactly that spelling.
    /// </summary>
    [Theory]
    [InlineData("Plain", "", "Plain", false)]
    [InlineData("", "Plain", "Plain", true)]
    [InlineData("Umbrel", "", "Lumel", false)]
    [InlineData("Lumel", "", "Umbrel", false)]
    [InlineData("", "", "Mirage Quarry", false)]
    [InlineData("", "Quietus Bond", "Mirage Quarry", true)]
    [InlineData("Quietus Bond", "Quietus Bond", "Mirage Quarry", false)]
    [InlineData("", "", "Feintling", false)]
    [InlineData("", "Stopcog", "Feintling", true)]
    [InlineData("", "Stop Cog", "Feintling", false)]
    [InlineData("", "", "Pistonwork", false)]
    [InlineData("", "", "Skewed Actuality", false)]
    [InlineData("", "", "A Deal At The Duskmeet", false)]
    public void Named_upgrades_depend_on_what_the_model_and_the_others_carry(
        string own, string others, string wanted, bool expected) =>
        Assert.Equal(
            expected,
            new Scenario().LedBy(Boss, Upgrades(own)).Hiring(Other, Upgrades(others)).MayTake(Boss, Make.Upgrade(wanted)));

    /// <summary>
    /// Both hires use the card Other, so a bond on the second copy does not count as one carried by
    /// another model.
    /// </summary>
    [Fact]
    public void A_bond_on_a_member_of_the_same_card_does_not_open_the_quarry() =>
        Assert.False(
            new Scenario().Hiring(Other).Hiring(Other, Make.Upgrade("Quietus Bond")).MayTake(Other, Make.Upgrade("Mirage Quarry")));

    /// <summary>
    /// The model's name has a suffix in brackets, and it must still be recognised.
    /// </summary>
    [Fact]
    public void Only_Drassik_strikes_the_deal()
    {
        var drassik = Make.Model("Drassik (50+ SS)", Station.Henchman);
        Assert.True(new Scenario().LedBy(drassik).MayTake(drassik, Make.Upgrade("Deal At The Duskmeet")));
    }

    /// <summary>
    /// The upgrade is restricted to the Boss, so Bertie gets it only by his exception. That ends
    /// when the leader carries the same upgrade or when Bertie already carries one. Plain fills
    /// just one of a henchman's two slots, so the last refusal is not for want of room.
    /// </summary>
    [Fact]
    public void Bertie_may_carry_one_of_his_leaders_upgrades_that_the_leader_does_not()
    {
        var bertie = Make.Model("Bertie DuPlessy", Station.Henchman);
        var bosses = Make.Upgrade("Boss's Own").WithRestrictions(Restrict.ToModels(Boss));

        Assert.True(new Scenario().LedBy(Boss).Hiring(bertie).MayTake(bertie, bosses));
        Assert.False(new Scenario().LedBy(Boss, bosses).Hiring(bertie).MayTake(bertie, bosses));
        Assert.False(new Scenario().LedBy(Boss).Hiring(bertie, Make.Upgrade("Plain")).MayTake(bertie, bosses));
    }

    [Theory]
    [InlineData(Station.Master, 3)]
    [InlineData(Station.Henchman, 2)]
    [InlineData(Station.Enforcer, 1)]
    [InlineData(Station.Minion, 0)]
    [InlineData(Station.Peon, 0)]
    public void A_station_has_its_number_of_slots(Station station, int slots)
    {
        var model = Make.Model("Carrier", station);
        // Fleeting Bulwark is added on top of the count and must not use a slot: a master with
        // Carrying(3) holds four upgrades and still has no violation.
        Scenario Carrying(int count) => new Scenario().Hiring(
            model, [Make.Upgrade("Fleeting Bulwark"),
            .. Enumerable.Range(0, count).Select(number => Make.Upgrade($"Kit {number}"))]);

        // Enumerable.Range throws on a negative count, hence the Math.Max for stations without
        // slots. For a master this tries a third upgrade after two; for a minion it tries a first
        // one and expects a refusal.
        Assert.Equal(slots > 0, Carrying(Math.Max(0, slots - 1)).MayTake(model, Make.Upgrade("More")));
        Assert.False(Carrying(slots).MayTake(model, Make.Upgrade("More")));
        // Nulltide and Quietus Bond are accepted although the slots are full, even at a station
        // with none. Fleeting Bulwark is carried in these crews; Hollis, with full slots and
        // without it, is refused Nulltide in a later test.
        Assert.True(Carrying(slots).MayTake(model, Make.Upgrade("Nulltide")));
        Assert.True(Carrying(slots).MayTake(model, Make.Upgrade("Quietus Bond")));
        Assert.Empty(Carrying(slots).Examine(model).Violations);
        // One upgrade too many does not appear among the crew's messages. It is reported only when
        // the member is examined, as a single violation whose Id ends in the model's Id.
        Assert.Empty(Carrying(slots + 1).Messages);
        var violation = Assert.Single(Carrying(slots + 1).Examine(model).Violations);
        Assert.Equal($"UpgradeCountViolation - {model.Id}", violation.Id);
        Assert.Equal($"Carrier is a {station} and can only have {slots} upgrades.", violation.Message);
    }

    /// <summary>
    /// The slot depends on the hire, the companion, the faction and the wanted upgrade together.
    /// Brakka Boar gives a Guard a slot but gets none for itself, and does nothing for a Sprite of
    /// Thistlekin. Maribel Ashgrove lets the Sprite take Skewed Actuality, yet with her in the crew
    /// Quietus Bond is refused, which the Sprite may take without her.
    /// </summary>
    [Theory]
    [InlineData("Cinder Gulch Rampager", Faction.Vellard, "", "Sideshow Bruin", true)]
    [InlineData("Cinder Gulch Rampager", Faction.Vellard, "", "Nulltide", false)]
    [InlineData("Brakka Hare", Faction.Vellard, "", "One Boar Against Everyone", true)]
    [InlineData("Brakka Boar", Faction.Vellard, "", "Plain", false)]
    [InlineData("Guard", Faction.Vellard, "Brakka Boar", "Plain", true)]
    [InlineData("Guard", Faction.Vellard, "Maribel Ashgrove", "Plain", false)]
    [InlineData("Sprite", Faction.Thistlekin, "Maribel Ashgrove", "Skewed Actuality", true)]
    [InlineData("Sprite", Faction.Thistlekin, "Maribel Ashgrove", "Quietus Bond", false)]
    [InlineData("Sprite", Faction.Thistlekin, "", "Quietus Bond", true)]
    [InlineData("Sprite", Faction.Thistlekin, "Brakka Boar", "Plain", false)]
    public void Certain_hires_give_minions_a_slot(string name, Faction faction, string companion, string wanted, bool expected)
    {
        var minion = Make.Model(name, faction: faction);
        var crew = new Scenario(faction).Hiring(minion).Hiring(Make.Model(companion, Station.Henchman));
        Assert.Equal(expected, crew.MayTake(minion, Make.Upgrade(wanted, faction: faction)));
    }

    /// <summary>
    /// Runs in both orders, since either upgrade may come first. The Boss's three slots are full
    /// with the first of the pair, A and B, and the second still fits.
    /// </summary>
    [Theory]
    [InlineData("The Throttling Grievance", "Skelder of the Damned")]
    [InlineData("Skelder of the Damned", "The Throttling Grievance")]
    public void The_paired_upgrades_share_a_slot_on_a_master_and_at_once_on_an_enforcer(string first, string second)
    {
        var (carried, wanted) = (Make.Upgrade(first), Make.Upgrade(second));

        Assert.True(new Scenario().LedBy(Boss, [carried, .. Upgrades("A+B")]).MayTake(Boss, wanted));
        // An enforcer's single slot is taken by the first of the pair, so the second is allowed
        // only while the first is passed as just attached. A further upgrade on the Sergeant rules
        // it out even then.
        Assert.True(new Scenario().Hiring(Other, carried).MayTake(Other, wanted, justAttached: carried));
        Assert.False(new Scenario().Hiring(Other, carried).MayTake(Other, wanted));
        Assert.False(new Scenario().Hiring(Sergeant, carried, Make.Upgrade("A")).MayTake(Sergeant, wanted, justAttached: carried));
    }

    /// <summary>
    /// Hollis has a master's three slots and two more places for curses. With A+B and X+Y a third
    /// curse goes into the free ordinary slot. With A+B+C and X only a curse place is left, so Z
    /// fits and Nulltide does not. With A+B+C and X+Y both are refused, though five upgrades are no
    /// violation.
    /// </summary>
    [Theory]
    [InlineData("A+B", "X+Y", true, true)]
    [InlineData("A+B+C", "X", true, false)]
    [InlineData("A+B+C", "X+Y", false, false)]
    public void Hollis_carries_two_curses_besides_his_slots(string plain, string curses, bool mayTakeCurse, bool mayTakeNulltide)
    {
        static Upgrade Curse(string name) => Make.Upgrade(name).WithRestrictions(Restrict.ToKeywords("Cursed"));
        var hollis = Make.Master("Hollis Vantry").WithKeywords("Cursed");
        var crew = new Scenario().LedBy(hollis, [.. Upgrades(plain), .. Words(curses).Select(Curse)]);

        Assert.Equal(mayTakeCurse, crew.MayTake(hollis, Curse("Z")));
        Assert.Equal(mayTakeNulltide, crew.MayTake(hollis, Make.Upgrade("Nulltide")));
        Assert.Empty(crew.Examine(hollis).Violations);
    }

    /// <summary>
    /// An upgrade is hers when it is restricted to her card. With Nulltide, A and X she has used
    /// two slots, so B fits. With Nulltide, A and Quietus Bond all three are used: X still goes on,
    /// B does not. Without Nulltide her own upgrade is blocked like the rest.
    /// </summary>
    [Fact]
    public void With_Nulltide_Quennas_own_upgrades_neither_count_nor_are_blocked()
    {
        var quenna = Make.Master("Quenna");
        Upgrade Hers(string name) => Make.Upgrade(name).WithRestrictions(Restrict.ToModels(quenna));

        Assert.True(new Scenario().LedBy(quenna, [.. Upgrades("Nulltide+A"), Hers("X")]).MayTake(quenna, Make.Upgrade("B")));
        Assert.True(new Scenario().LedBy(quenna, Upgrades("Nulltide+A+Quietus Bond")).MayTake(quenna, Hers("X")));
        Assert.False(new Scenario().LedBy(quenna, Upgrades("Nulltide+A+Quietus Bond")).MayTake(quenna, Make.Upgrade("B")));
        Assert.False(new Scenario().LedBy(quenna, Upgrades("A+B+C")).MayTake(quenna, Hers("X")));
    }

    /// <summary>
    /// A cost equal to the 5 soulstones remaining is affordable; 6 is not. The free upgrade needs
    /// Fizzick as leader, one of his two named upgrades, and a second upgrade beside it.
    /// </summary>
    [Theory]
    [InlineData("Fizzick", "No Parleyance", 5, true)]
    [InlineData("Fizzick", "No Parleyance", 6, false)]
    [InlineData("Fizzick", "No Parleyance+Plain", 6, true)]
    [InlineData("Fizzick", "The Knack Of Blather+Plain", 6, true)]
    [InlineData("Fizzick", "Other+Plain", 6, false)]
    [InlineData("Boss", "No Parleyance+Plain", 6, false)]
    public void An_upgrade_must_be_affordable_unless_Fizzick_will_give_it_free(
        string leader, string carried, int cost, bool expected)
    {
        static Upgrade Loot(string name, int cost) =>
            Make.Upgrade(name, cost).WithRestrictions(Restrict.ToKeywords("Zephyr Brigand"));
        var brigand = Make.Model("Reaver", Station.Henchman).WithKeywords("Zephyr Brigand");
        var crew = new Scenario(remaining: 5).LedBy(leader, Upgrades(carried)).Hiring(brigand, Loot("First", 1));

        Assert.Equal(expected, crew.MayTake(brigand, Loot("Second", cost)));
        // Fails in all rows, because the free upgrade must be restricted to Zephyr Brigand and
        // this one has no restriction.
        Assert.False(crew.MayTake(brigand, Make.Upgrade("Dear", 6)));
    }
}
