/*
 * Tests which models a crew may hire or be led by, and which violations the crew as a whole earns.
 * Many rules hang on the exact name of a leader, upgrade or keyword, so the tables pair each name
 * with a near miss or an ordinary leader. The tests build a Scenario and compare the offer,
 * through MayHire or MayBeLedBy, with the reported messages, as the two need not agree.
 */
using static Gloamreach.Rules.Tests.Scenario;

namespace Gloamreach.Rules.Tests;

public class CrewModelTests
{
    private const string TooManyMercenaries = "Your crew has more mercenaries than are allowed.";

    /// <summary>
    /// A mercenary costs one stone more than its card says: with 5 left, a cost of 4 fits and 5
    /// does not. Hence even a free mercenary is refused at 0.
    /// </summary>
    [Theory]
    [InlineData(5, 5, false, true)]
    [InlineData(5, 6, false, false)]
    [InlineData(5, 4, true, true)]
    [InlineData(5, 5, true, false)]
    [InlineData(0, 0, true, false)]
    public void A_model_must_be_affordable_with_its_surcharge(int remaining, int cost, bool isMercenary, bool expected)
    {
        var card = isMercenary ? Make.Mercenary("Hire", cost: cost) : Make.Model("Hire", cost: cost);
        Assert.Equal(expected, new Scenario(remaining: remaining).MayHire(card));
    }

    [Fact]
    public void Only_a_crew_below_zero_is_overspent()
    {
        Assert.Empty(new Scenario(remaining: 0).Messages);
        var violation = Assert.Single(new Scenario(remaining: -1).Validate().Violations);
        Assert.Equal(("SoulstoneViolation", "You have over used your soulstone count."), (violation.Id, violation.Message));
    }

    /// <summary>
    /// The usual limit is 2. Moleshade sets it to 4, which for Drassik lowers his own 8. Where
    /// isReported is false the offer still closes at the limit, but going beyond it gives no
    /// message.
    /// </summary>
    [Theory]
    [InlineData("Anyone", "", 2, true)]
    [InlineData("Anyone", "Moleshade", 4, true)]
    [InlineData("Drassik (50+ SS)", "", 8, true)]
    [InlineData("Drassik (50+ SS)", "Moleshade", 4, true)]
    [InlineData("Fitzvarden", "", 2, true)]
    [InlineData("Fitzvarden", "Gurney Volunteers", 2, false)]
    [InlineData("Dr. Ambrecourt", "Gurney Volunteers", 2, false)]
    [InlineData("Yorishi", "", 2, false)]
    [InlineData("Anand Tirumesh", "", 2, true)]
    [InlineData("Anand Tirumesh", "Rootless Oracle", 2, false)]
    [InlineData("Ciarnan", "", 2, true)]
    [InlineData("Ciarnan", "AKA, Corvian Pellock, Again", 2, false)]
    [InlineData("Daskin", "", 2, true)]
    [InlineData("Hollis Vantry", "", 2, true)]
    public void Mercenaries_are_offered_up_to_the_limit_and_reported_beyond_it(
        string leader, string upgrade, int limit, bool isReported)
    {
        var mercenary = Make.Mercenary("Sellsword");
        // Builds a new crew for each count. Hiring does not spend stones, so a refusal comes from
        // the limit and not from the price.
        Scenario With(int count) => new Scenario().LedBy(leader, Upgrades(upgrade)).Hiring(count, mercenary, surcharged: true);

        // For a limit of 2, one hire leaves the offer open, two close it without a message, and
        // three are reported where the row says so.
        Assert.True(With(limit - 1).MayHire(mercenary));
        Assert.False(With(limit).MayHire(mercenary));
        Assert.Empty(With(limit).Messages);
        Assert.Equal(isReported ? [TooManyMercenaries] : [], With(limit + 1).Messages);
    }

    /// <summary>
    /// Under some leaders a favourite counts only when surcharged, under others not even then. The
    /// keyword must match whole, so "Ninth-Lotus Elder" is no favourite and counts without a
    /// surcharge.
    /// </summary>
    [Theory]
    [InlineData("Yorishi", "", "Ninth-Lotus", false, false)]
    [InlineData("Yorishi", "", "Ninth-Lotus", true, true)]
    [InlineData("Yorishi", "", "Ninth-Lotus Elder", false, true)]
    [InlineData("Fitzvarden", "Gurney Volunteers", "Academic", false, false)]
    [InlineData("Fitzvarden", "Gurney Volunteers", "Academic", true, true)]
    [InlineData("Ciarnan", "AKA, Corvian Pellock", "Showgirl", false, false)]
    [InlineData("Ciarnan", "AKA, Corvian Pellock", "Showgirl", true, true)]
    [InlineData("Anand Tirumesh", "Rootless Oracle", "Academic", true, false)]
    [InlineData("Anand Tirumesh", "Rootless Oracle", "Living", false, false)]
    [InlineData("Daskin", "", "Great Beast", true, false)]
    [InlineData("Hollis Vantry", "", "Tormented Soul", true, false)]
    public void A_leaders_favourites_count_as_mercenaries_only_as_that_leader_says(
        string leader, string upgrade, string keyword, bool surcharged, bool counts)
    {
        // None of these leaders raises the limit of 2, so two friends fill it exactly if they
        // count. Whether a further Sellsword is on offer therefore tells if they did.
        var crew =
            new Scenario().LedBy(leader, Upgrades(upgrade)).Hiring(2, Make.Mercenary("Friend").WithKeywords(keyword), surcharged);
        Assert.Equal(!counts, crew.MayHire(Make.Mercenary("Sellsword")));
    }

    [Fact]
    public void Favourites_stay_on_offer_at_the_mercenary_limit_and_the_factions_own_never_count()
    {
        var beast = Make.Mercenary("Bear").WithKeywords("Beast");
        // Two Sellswords have used up the limit, but Daskin may still take a Beast because it
        // would not count.
        Assert.True(new Scenario().LedBy("Daskin").Hiring(2, Make.Mercenary("Sellsword")).MayHire(beast));
        // Three mercenaries of the crew's own faction would exceed the limit if they counted, yet
        // the offer stays open.
        Assert.True(new Scenario().Hiring(3, Make.Mercenary("Local", faction: Faction.Vellard)).MayHire(beast));
    }

    /// <summary>
    /// Masters lead from 26 and Henchmen up to 40, so between those bounds both may. Drassik (50+
    /// SS) is a Henchman freed from the upper bound, and an Enforcer is refused at each of these
    /// pools.
    /// </summary>
    [Theory]
    [InlineData(25, false, true, true)]
    [InlineData(26, true, true, true)]
    [InlineData(40, true, true, true)]
    [InlineData(41, true, false, true)]
    public void The_pool_decides_which_stations_may_lead(int pool, bool master, bool henchman, bool grandDrassik)
    {
        var crew = new Scenario(pool: pool);
        Assert.Equal(master, crew.MayBeLedBy(Make.Master("Master")));
        Assert.Equal(henchman, crew.MayBeLedBy(Make.Model("Henchman", Station.Henchman)));
        Assert.Equal(grandDrassik, crew.MayBeLedBy(Make.Model("Drassik (50+ SS)", Station.Henchman)));
        Assert.False(crew.MayBeLedBy(Make.Model("Enforcer", Station.Enforcer)));
    }

    /// <summary>
    /// Names and keywords must match exactly: Nihilist opens the offer of Gloamreach Rat and
    /// Nihilistic does not. The two Drassik cards are told apart, and the plain one is closed while
    /// the other leads.
    /// </summary>
    [Theory]
    [InlineData("Ottilie of Ashes", "", "Ottilie of Blood", true)]
    [InlineData("Anyone", "", "Ottilie of Blood", false)]
    [InlineData("Anyone", "", "Drassik (50+ SS)", false)]
    [InlineData("Anyone", "", "Drassik", true)]
    [InlineData("Drassik (50+ SS)", "", "Drassik", false)]
    [InlineData("Anyone", "Nihilist", "Gloamreach Rat", true)]
    [InlineData("Anyone", "Nihilistic", "Gloamreach Rat", false)]
    public void Some_models_are_tied_to_the_leader(string leader, string keyword, string model, bool expected) =>
        Assert.Equal(expected, new Scenario().LedBy(Make.Master(leader).WithKeywords(Words(keyword))).MayHire(Make.Model(model)));

    /// <summary>
    /// Her bound is one stricter than that of other Henchmen, who may still lead at a pool of 40.
    /// </summary>
    [Theory]
    [InlineData(39, true)]
    [InlineData(40, false)]
    public void Ottilie_of_Blood_may_take_over_only_a_small_crew(int pool, bool expected) =>
        Assert.Equal(
            expected,
            new Scenario(pool: pool).LedBy("Ottilie of Ashes").MayBeLedBy(Make.Model("Ottilie of Blood", Station.Henchman)));

    [Fact]
    public void A_model_refuses_a_leader_of_the_faction_it_hates()
    {
        var model = Make.Model("Grudge").With(card => card.AntiLeaderFaction = Faction.Jadecourt);
        Assert.True(new Scenario().LedBy("Plain").MayHire(model));
        // Jadecourt is added to the factions that Envoy already has, so the check must look at all
        // of a leader's factions and not just the first.
        Assert.False(new Scenario().LedBy(Make.Master("Envoy").With(card => card.Factions.Add(Faction.Jadecourt))).MayHire(model));
    }

    [Fact]
    public void Violations_come_in_pipeline_order_and_each_run_starts_afresh()
    {
        // The crew below breaks several rules at once: a foreign leader, a copy of an upgrade with
        // rarity 0, one stone overspent, two pairs of totems and three mercenaries that share the
        // keyword Woe.
        var leader = Make.Master("Foreigner", Faction.Jadecourt);
        var unique = Make.Upgrade("Unique").WithRestrictions(Restrict.Rare(0));
        var (zed, abe) = (Make.Totem("Zed"), Make.Totem("Abe"));
        var crew = new Scenario(remaining: -1).LedBy(leader, unique).Hiring(2, zed).Hiring(2, abe)
            .Hiring(3, Make.Mercenary("Mourner").WithKeywords("Woe"));

        var rules = crew.Validate();

        // The order is part of what is tested. Zed was hired before Abe, yet Abe is reported
        // first.
        Assert.Equal(
            [
                "SoulstoneViolation", "MercenaryCountViolation", "Sneakthrough (Woe) - Count",
                $"UpgradeRarityViolation - {unique.Id}",
                $"OutOfFactionViolation - {leader.Id}", $"TooManyTotemsViolation - {abe.Id}", $"TooManyTotemsViolation - {zed.Id}",
            ],
            rules.Violations.Select(violation => violation.Id));
        // The same manager is used again. A null crew adds no violations, but the results of the
        // previous run must still be cleared.
        rules.ValidateCrew(null, isLeaderValidation: false);
        Assert.Empty(rules.Violations);
        Assert.Empty(rules.InvalidModelIds);
        Assert.Empty(rules.InvalidUpgradeIds);
    }
}
