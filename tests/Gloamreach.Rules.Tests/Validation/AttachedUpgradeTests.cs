/*
 * Tests the rules for upgrades that models carry: restrictions on the bearer, copies per model and
 * per crew, and what may still be offered. Each test attaches upgrades in a Scenario, then
 * compares the reported messages or asks MayTake and MayHire. The cards are static and shared by
 * the tests, so validation must leave them unchanged.
 */
namespace Gloamreach.Rules.Tests;

public class AttachedUpgradeTests
{
    private const string Lacks = "model Bailiff does not have that characteristic";

    private static readonly ModelCard Boss = Make.Master("Boss");
    private static readonly ModelCard Other = Make.Model("Other");
    private static readonly ModelCard Bailiff =
        Make.Model("Bailiff", Station.Enforcer).WithKeywords("Living", "Guardsman").WithAbility("Stern");

    /// <summary>
    /// Each case holds a rule for Bailiff, the middle part of the expected violation id and the end
    /// of its message, with nulls where nothing is broken. A negated keyword rule is broken only
    /// when the model has all its keywords: Living without Beast passes. Static fields are
    /// initialised in textual order, so the cards must stay above this table.
    /// </summary>
    private static readonly Dictionary<string, (UpgradeRestriction Rule, string? Kind, string? Reason)> Cases = new()
    {
        ["one of the keywords"] = (Restrict.ToKeywords("Beast", "Living"), null, null),
        ["keyword by its text"] = (Restrict.ToKeywords().With(rule => rule.Display = "Living"), null, null),
        ["keyword lacking"] = (Restrict.ToKeywords("Beast"), "Characteristic", Lacks),
        ["some forbidden keywords"] = (Restrict.ToKeywords("Beast", "Living").Negated(), null, null),
        ["all forbidden keywords"] =
            (Restrict.ToKeywords("Living").Negated(), "Characteristic", "model Bailiff has that characteristic"),
        ["model named"] = (Restrict.ToModels(Bailiff), null, null),
        ["model not named"] = (Restrict.ToModels(Other), "Model", "is attached to Bailiff."),
        ["model forbidden"] = (Restrict.ToModels(Bailiff).Negated(), "Model", "is attached to Bailiff."),
        ["another model forbidden"] = (Restrict.ToModels(Other).Negated(), null, null),
        ["leader only"] = (Restrict.ToLeader(), "Leader", "model Bailiff is not your leader."),
        ["not the leader"] = (Restrict.ToLeader().Negated(), null, null),
        ["ability by name"] = (Restrict.ToAbility("Stern"), null, null),
        ["ability by id"] =
            (Restrict.ToAbility($"{Bailiff.Abilities[0].Id}"), "Ability", "model Bailiff has more than one attached."),
        ["either, by keyword"] = (Restrict.ToKeywordOrModel("Living", Other), null, null),
        ["either, by model"] = (Restrict.ToKeywordOrModel("Beast", Bailiff), null, null),
        ["neither"] = (Restrict.ToKeywordOrModel("Beast", Other), "ModelOrCharacteristic", Lacks),
    };

    /// <summary>
    /// Only the names are handed to xUnit, which can serialise strings and so list each case as a
    /// test of its own. The test looks the rule up again by name.
    /// </summary>
    public static TheoryData<string> CaseNames => [.. Cases.Keys];

    [Theory]
    [MemberData(nameof(CaseNames))]
    public void A_broken_restriction_is_reported_also_on_the_second_member_of_a_card(string name)
    {
        var (rule, kind, reason) = Cases[name];
        var writ = Make.Upgrade("Writ").WithRestrictions(rule);

        // The first Bailiff carries nothing and only the second has the writ, so a check that
        // looked at one member per card would miss it.
        var violations = new Scenario().LedBy(Boss).Hiring(Bailiff).Hiring(Bailiff, writ).Validate().Violations;

        Assert.Equal(
            kind is null ? [] : [($"Upgrade{kind}Violation - {writ.Id}",
            $"Upgrade Writ contains Restriction {rule.Display}, but {reason}")],
            violations.Select(violation => (violation.Id, violation.Message)));
    }

    [Fact]
    public void A_leader_restriction_is_judged_only_when_there_is_a_leader()
    {
        var humble = Make.Upgrade("Humble").WithRestrictions(Restrict.ToLeader().Negated());
        var proud = Make.Upgrade("Proud").WithRestrictions(Restrict.ToLeader());

        // Boss leads, so the rule that demands a leader is met and only its negation is reported.
        Assert.Equal(
            ["Upgrade Humble contains Restriction Leader, but model Boss is your leader."],
            new Scenario().LedBy(Boss, humble, proud).Messages);
        // Without a leader even Proud passes on a hired model, although the table above reports
        // the same rule once Boss leads.
        Assert.Empty(new Scenario().Hiring(Bailiff, humble, proud).Messages);
    }

    [Fact]
    public void Bertie_and_an_alternate_card_may_carry_what_names_another()
    {
        // The writ names only Bailiff. An alternate card counts as its original, and Bertie
        // DuPlessy is exempt by name.
        var writ = Make.Upgrade("Writ").WithRestrictions(Restrict.ToModels(Bailiff));
        Assert.Empty(
            new Scenario().Hiring(Make.Model("Bertie DuPlessy"), writ).Hiring(Make.Alternate("Night Bailiff", Bailiff), writ).Messages);
    }

    [Fact]
    public void Copies_of_an_upgrade_are_limited_per_model_and_by_rarity_per_crew()
    {
        var rare = Make.Upgrade("Seal").WithRestrictions(Restrict.Rare(2));

        // One copy is in the crew, so a second fits a rarity of 2. In the next line two models
        // already carry it and a third copy is refused.
        Assert.True(new Scenario().LedBy(Boss, rare).Hiring(Bailiff).MayTake(Bailiff, rare));
        Assert.False(new Scenario().LedBy(Boss, rare).Hiring(Other, rare).Hiring(Bailiff).MayTake(Bailiff, rare));
        // Three copies in the crew, two of them on Bailiff, break both limits at once, and rarity
        // is reported first.
        Assert.Equal(
            ["Seal has a Rarity of 2 but 3 are added. ", "Upgrade Seal is attached more than once."],
            new Scenario().LedBy(Boss, rare).Hiring(Bailiff, rare, rare).Messages);
    }

    /// <summary>
    /// The change needs both the leader Aurenne and the upgrade Courtly Umbrage. Either one alone
    /// leaves the keywords as printed.
    /// </summary>
    [Theory]
    [InlineData("Aurenne", "Courtly Umbrage", true)]
    [InlineData("Aurenne", "Other", false)]
    [InlineData("Boss", "Courtly Umbrage", false)]
    public void Aurennes_umbrage_turns_the_living_into_undead_fae(string leader, string upgrade, bool isTurned)
    {
        // Each call builds a new crew, so no upgrade from one assertion is left for the next.
        Scenario Crew(params Upgrade[] carried) => new Scenario().LedBy(leader, Make.Upgrade(upgrade)).Hiring(Bailiff, carried);
        Upgrade For(UpgradeRestriction rule) => Make.Upgrade("Gift").WithRestrictions(rule);

        Assert.Equal(isTurned, !Crew(For(Restrict.ToKeywords("Undead"))).Messages.Any());
        Assert.Equal(isTurned, Crew(For(Restrict.ToKeywords("Living"))).Messages.Any());
        Assert.Equal(isTurned, Crew().MayTake(Bailiff, For(Restrict.ToKeywords("Fae"))));
        Assert.Equal(isTurned, Crew().MayTake(Bailiff, For(Restrict.ToKeywords("Living").Negated())));
        // Bailiff is shared with other tests, so the turned keywords must be worked out for the
        // check and not written to the card.
        Assert.Equal(["Living", "Guardsman"], Bailiff.Characteristics.Select(keyword => keyword.DisplayName));
    }

    [Fact]
    public void A_leader_bound_upgrade_closes_the_offer_of_leaders_that_none_names()
    {
        // Henchmen may lead only up to a pool of 40, so the default of 50 would spoil the last
        // assertion. At 30 both Boss and a Henchman may lead.
        var (named, unnamed) = (Make.Model("Named", Station.Henchman), Make.Model("Unnamed", Station.Henchman));
        var crew = new Scenario(pool: 30).LedBy(Boss, Make.Upgrade("Own").WithRestrictions(Restrict.ToCrewsLedBy(Boss)))
            .Knowing(Make.Upgrade("Theirs").WithRestrictions(Restrict.ToCrewsLedBy(named)));

        // Theirs is merely known to the catalogue and not carried by anyone, yet naming this model
        // is enough to keep it on offer.
        Assert.True(crew.MayHire(named));
        Assert.False(crew.MayHire(unnamed));
        Assert.True(crew.MayBeLedBy(unnamed));
    }
}
