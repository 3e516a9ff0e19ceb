/*
 * Checks which hires cost one stone more than their card says, and how that surcharge moves as the
 * crew changes. Models cost 5 unless a test says otherwise, so 6 marks a row that pays. Scenario
 * opens the draft, an edit adds or removes a leader, member or upgrade, and the costs are compared
 * row by row in panel order. Several tests also check the pool, because a row that leaves must
 * return exactly what it was charged.
 */
using static Gloamreach.Rules.Tests.Scenario;

namespace Gloamreach.Rules.Tests;

public class SurchargeTests
{
    private static readonly ModelCard Velador = Make.Model("Velador de Osarios", Station.Enforcer);

    /// <summary>
    /// Rows come in near pairs that differ in one input, so a failure points to one rule. Plus
    /// signs separate keywords, which must match whole: Beast waives the surcharge under Daskin but
    /// "Great Beast" does not, and "Beast+Urchlet" satisfies Gurney Volunteers where the single
    /// keyword "Urchlet Beast" fails. A leader can also reverse the usual result, as when a Vellard
    /// mercenary is free under Boss but pays under Drassik (50+ SS).
    /// </summary>
    [Theory]
    [InlineData("Boss", "", true, Faction.Ravelings, "", true)]
    [InlineData("Boss", "", true, Faction.Vellard, "", false)]
    [InlineData("Boss", "", false, Faction.Ravelings, "", false)]
    [InlineData("Boss", "Moleshade", true, Faction.Ravelings, "", false)]
    [InlineData("Boss", "Moleshade", false, Faction.Mornwights, "", true)]
    [InlineData("Boss", "Moleshade", true, Faction.Thistlekin, "", true)]
    [InlineData("Vashoula", "", false, Faction.Vellard, "Living", false)]
    [InlineData("Vashoula", "", false, Faction.Ravelings, "Living+Fenghast", true)]
    [InlineData("Vashoula", "", false, Faction.Ravelings, "Barely Living", false)]
    [InlineData("Vashoula", "", true, Faction.Ravelings, "", true)]
    [InlineData("Vashoula", "Scryglass Augury", true, Faction.Ravelings, "Living+Fenghast", false)]
    [InlineData("Vashoula", "Scryglass Augury", false, Faction.Ravelings, "", true)]
    [InlineData("Drassik (50+ SS)", "", true, Faction.Vellard, "", true)]
    [InlineData("Drassik (50+ SS)", "", true, Faction.Ravelings, "Duskmeet Seven", false)]
    [InlineData("Fitzvarden", "", true, Faction.Ravelings, "Academic", true)]
    [InlineData("Fitzvarden", "Gurney Volunteers", true, Faction.Ravelings, "Beast+Urchlet", false)]
    [InlineData("Dr. Ambrecourt", "Gurney Volunteers", true, Faction.Ravelings, "Academic", false)]
    [InlineData("Dr. Ambrecourt", "Gurney Volunteers", true, Faction.Ravelings, "Urchlet Beast", true)]
    [InlineData("Ciarnan", "AKA, Corvian Pellock II", true, Faction.Ravelings, "Showgirl+Living", false)]
    [InlineData("Ciarnan", "AKA, Corvian Pellock", true, Faction.Ravelings, "Showgirl", true)]
    [InlineData("Daskin", "", true, Faction.Ravelings, "Beast", false)]
    [InlineData("Daskin", "", true, Faction.Ravelings, "Great Beast", true)]
    [InlineData("Hollis Vantry", "", true, Faction.Ravelings, "Tormented Soul", false)]
    [InlineData("Yorishi", "", true, Faction.Ravelings, "Ninth-Lotus Elder", false)]
    [InlineData("Anand Tirumesh", "", true, Faction.Ravelings, "Academic", true)]
    [InlineData("Anand Tirumesh", "Rootless Oracle", true, Faction.Ravelings, "Academic", false)]
    public void The_first_rule_that_applies_decides_the_surcharge(
        string leader, string upgrade, bool isMercenary, Faction faction, string keywords, bool pays)
    {
        var card = Make.Model("Hire", faction: faction).WithKeywords(Words(keywords))
            .With(hire => (hire.IsMercenary, hire.Willpower) = (isMercenary, "4"));
        // The card is put in the catalogue without being hired, so the cost comes from AddMember
        // on a crew that has just its leader.
        var draft = new Scenario().LedBy(leader, Upgrades(upgrade)).Knowing(card).Open();

        Assert.Equal(pays ? 6 : 5, draft.AddMember(card).Cost);
    }

    /// <summary>
    /// The gardener takes one of the four free places, so two of the five runners pay. Deleting the
    /// first row opens a place: the fifth runs down from 6 to 5 and the last goes on paying.
    /// </summary>
    [Fact]
    public void A_fifth_favourite_pays_until_one_of_the_first_four_leaves()
    {
        var runner = Make.Mercenary("Runner").WithKeywords("Ninth-Lotus");
        var draft = new Scenario().LedBy("Yorishi").Hiring(Stranger("Gardener", "Ninth-Lotus")).Hiring(5, runner).Open();
        Assert.Equal([5, 5, 5, 5, 6, 6], Costs(draft));

        draft.DeleteMember(draft.Members[0]);
        Assert.Equal([5, 5, 5, 5, 6], Costs(draft));
    }

    /// <summary>
    /// Paid is hired first, yet the payers stand in the last two rows, because Members follows the
    /// panels and not the order of hiring. Gurney Volunteers frees one of the two, Rootless Oracle
    /// both, and "AKA, Corvian Pellock II" neither. Removing the upgrade must bring every case back
    /// to two payers.
    /// </summary>
    [Theory]
    [InlineData("Gurney Volunteers", "Academic", new[] { 5, 5, 5, 5, 6 })]
    [InlineData("AKA, Corvian Pellock", "Showgirl+Living", new[] { 5, 5, 5, 5, 6 })]
    [InlineData("Rootless Oracle", "Academic", new[] { 5, 5, 5, 5, 5 })]
    [InlineData("AKA, Corvian Pellock II", "Showgirl+Living", new[] { 5, 5, 5, 6, 6 })]
    public void A_waiver_frees_mercenaries_in_panel_order_and_its_removal_charges_them(string name, string keywords, int[] waived)
    {
        var draft = new Scenario().LedBy("Boss").Hiring(2, Make.Mercenary("Paid").WithKeywords(Words(keywords)))
            .Hiring(3, Stranger("Unpaid", Words(keywords))).Open();

        draft.AttachUpgrade(draft.Leader!, Make.Upgrade(name));
        Assert.Equal(waived, Costs(draft));

        draft.RemoveUpgrade(draft.Leader!, draft.Leader!.Upgrades[0]);
        Assert.Equal([5, 5, 5, 6, 6], Costs(draft));
    }

    /// <summary>
    /// The upgrade sits on the seer, not on the leader, and still lowers the wisp already hired
    /// from 6 to 5. A second wisp hired afterwards pays 6, and removal puts the first back to 6 as
    /// well.
    /// </summary>
    [Fact]
    public void The_scryglass_waives_weak_willed_fenghasts_from_any_member()
    {
        var wisp = Stranger("Wisp", "Fenghast", "Living").With(card => card.Willpower = "3");
        var draft = new Scenario().LedBy("Vashoula").Hiring(Make.Model("Seer", Station.Enforcer)).Hiring(wisp).Open();
        var seer = draft.Members[0];

        draft.AttachUpgrade(seer, Make.Upgrade("Scryglass Augury"));
        Assert.Equal([5, 5], Costs(draft));
        Assert.Equal(6, draft.AddMember(wisp).Cost);

        draft.RemoveUpgrade(seer, seer.Upgrades[0]);
        Assert.Equal([5, 6, 6], Costs(draft));
    }

    /// <summary>
    /// Two Veladors cover two of the three Bones, so the third pays 6. Losing one Velador leaves
    /// two rows costing 5 and 6. The pool then reads 50 - 11 = 39, which holds only if the Shroud's
    /// 2 stones came back with its carrier.
    /// </summary>
    [Fact]
    public void Each_Velador_covers_one_undead_and_takes_the_surplus_and_its_upgrades_with_him()
    {
        var bones = Stranger("Bones", "Undead");
        var draft = new Scenario().Hiring(2, Velador).Hiring(bones, Make.Upgrade("Shroud", 2)).Hiring(2, bones).Open();
        Assert.Equal([5, 5, 5, 5, 6], Costs(draft));

        draft.DeleteMember(draft.Members[0]);

        Assert.Equal([5, 6], Costs(draft));
        Assert.Equal(39, draft.Remaining);
    }

    [Fact]
    public void Moleshade_drives_out_the_mercenaries_only_when_it_comes_or_leaves_the_leader()
    {
        var (sellsword, moleshade) = (Make.Mercenary("Sellsword", Station.Enforcer), Make.Upgrade("Moleshade"));
        var draft = new Scenario().LedBy("Boss", moleshade, Make.Upgrade("Plain")).Hiring(2, sellsword).Open();
        var leader = draft.Leader!;

        // Removing the other upgrade first shows that a change to the leader's upgrades is not
        // enough in itself; Moleshade has to be the one that goes.
        draft.RemoveUpgrade(leader, leader.Upgrades[1]);
        Assert.Equal(2, draft.Members.Count);

        draft.RemoveUpgrade(leader, leader.Upgrades[0]);
        Assert.Empty(draft.Members);

        // Here Moleshade is attached to an ordinary member, and the mercenary who receives it is
        // driven out too. A pool of 50 shows that both the hire and the upgrade were refunded.
        var carrier = draft.AddMember(sellsword);
        draft.AttachUpgrade(carrier, moleshade);
        Assert.False(draft.Contains(carrier));
        Assert.Equal(50, draft.Remaining);
    }

    [Fact]
    public void Drassik_brings_his_retinue_validated_and_each_can_be_dismissed_for_what_it_cost()
    {
        var drassik = Make.Mercenary("Drassik (50+ SS)", Station.Henchman).WithKeywords("Duskmeet Seven");
        var local = Make.Mercenary("Local", faction: Faction.Vellard);
        // Two cards are near misses that must stay out of the retinue: the other Drassik, and a
        // keyword that merely begins like "Duskmeet Seven". Bung's 45 and Anvil's 6 add up to 51,
        // one over the pool, so the violation appears only if the automatic hires are validated.
        var draft = new Scenario().Knowing(
            drassik,
            local,
            Make.Mercenary("Drassik").WithKeywords("Duskmeet Seven"),
            Make.Mercenary("Bung", cost: 45).WithKeywords("Duskmeet Seven"),
            Make.Model("Anvil", cost: 6).WithKeywords("Duskmeet Seven"),
            Make.Mercenary("Hanger-on").WithKeywords("Duskmeet Seventeen")).Open();

        draft.SetLeader(drassik);
        // Bung is a mercenary with the shared keyword and comes at the printed 45, without the
        // surcharge.
        Assert.Equal([("Anvil", 6), ("Bung", 45)], draft.Members.Select(member => (member.Card!.Name, member.Cost)));
        Assert.Contains(draft.Violations, violation => violation.Id == "SoulstoneViolation");

        draft.AddMember(local);
        // ToList takes a copy because DeleteMember shrinks the list being walked. The pool must
        // return to 50 although the crew was overspent and Local was hired under this leader's own
        // surcharge rule.
        draft.Members.ToList().ForEach(draft.DeleteMember);
        Assert.Equal(50, draft.Remaining);
    }

    private static IEnumerable<int> Costs(CrewDraft draft) => draft.Members.Select(member => member.Cost);
}
