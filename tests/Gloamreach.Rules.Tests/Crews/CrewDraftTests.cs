/*
 * Checks the accounts and rules of a CrewDraft from opening a saved crew, through hiring, copying
 * and replacing, to turning it back into a crew with ToCrew. Scenario gathers leader, members and
 * pool, and Open makes the draft from them. Where a test gives no pool, the sums start from 50
 * soulstones. Tests that need a particular catalogue, such as an empty or outdated one, build the
 * CrewDraft themselves.
 */
using static Gloamreach.Rules.Tests.Scenario;

namespace Gloamreach.Rules.Tests;

public class CrewDraftTests
{
    /// <summary>
    /// Shared by the tests, so none may change it. Its cost of 8 is behind many of the sums: 50 - 8
    /// = 42.
    /// </summary>
    private static readonly ModelCard Bailiff = Make.Model("Bailiff", Station.Enforcer, cost: 8);

    [Fact]
    public void Members_stand_in_panel_order_and_then_in_the_order_hired()
    {
        // Hired out of order on purpose. Moth is a mercenary but stands first as the totem, and
        // Sellsword comes last in spite of its station. Local counts with its own station and
        // follows Zed because it was hired later, not by name.
        var draft = new Scenario()
            .Hiring(Make.Mercenary("Sellsword", Station.Henchman))
            .Hiring(Make.Model("Rat", Station.Peon))
            .Hiring(Make.Model("Zed"))
            .Hiring(Make.Mercenary("Local", faction: Faction.Vellard))
            .Hiring(Bailiff)
            .Hiring(Make.Model("Captain", Station.Henchman))
            .Hiring(Make.Mercenary("Moth").With(card => card.IsTotem = true))
            .Open();

        Assert.Equal(Words("Moth+Captain+Bailiff+Zed+Local+Rat+Sellsword"), draft.Members.Select(member => member.Card!.Name));
        Assert.Equal("Moth", draft.Totem?.Name);
    }

    [Fact]
    public void An_opened_crew_is_priced_by_its_marks_and_has_nothing_unsaved()
    {
        // The leader's own cost of 9 is not charged, a reduced upgrade costs nothing, and one with
        // a cost of -3 gives nothing back. That leaves Writ's 2.
        var free = Make.Upgrade("Gift", 4).With(upgrade => upgrade.HasBeenReducedToZero = true);
        var crew = new Scenario(remaining: 7)
            .LedBy(Make.Model("Captain", Station.Henchman, cost: 9), Make.Upgrade("Writ", 2), free, Make.Upgrade("Debt", -3))
            .Hiring(1, Bailiff, surcharged: true)
            .Hiring(Bailiff)
            .Hiring(Make.Model("Urchin", cost: 0));
        // All members get the mark, but the surcharged Bailiff still costs 8 + 1 = 9. The other
        // costs 8 - 1 = 7, and Urchin stays at 0 instead of going below it.
        crew.Crew.CrewMakeup.ForEach(member => member.HasDecreasedCost = true);

        var draft = crew.Open();

        // This makes 32, not the 7 that was saved: the total is worked out anew, and the
        // difference does not count as an unsaved change.
        Assert.Equal(50 - 2 - 9 - 7, draft.Remaining);
        Assert.False(draft.HasUnsavedChanges);
    }

    /// <summary>
    /// At a cost of 7, a saved 43 shows that no surcharge was paid, and it is respected. Any other
    /// total given here leads to 50 - 7 - 1 = 42.
    /// </summary>
    [Theory]
    [InlineData(43, 43)]
    [InlineData(42, 42)]
    [InlineData(0, 42)]
    public void An_unmarked_mercenary_is_surcharged_at_opening_unless_the_saved_total_is_without_it(int saved, int expected) =>
        Assert.Equal(expected, new Scenario(remaining: saved).Hiring(Make.Mercenary("Sellsword", cost: 7)).Open().Remaining);

    /// <summary>
    /// What is left of the pool tops the cache up: 3 + 2 = 5, while 3 + 6 stops at 7. A leader who
    /// starts with 8 keeps it, and the largest pool must not overflow the sum.
    /// </summary>
    [Theory]
    [InlineData(3, 2, 5)]
    [InlineData(3, 6, 7)]
    [InlineData(3, 0, 3)]
    [InlineData(8, 0, 8)]
    [InlineData(3, int.MaxValue, 7)]
    public void The_cache_is_the_leaders_topped_up_to_seven(int leadersCache, int pool, int expected)
    {
        var saved = new Scenario(pool: pool).LedBy(Make.Master("Boss", cache: leadersCache)).Open().ToCrew();
        Assert.Equal((expected, expected), (saved.OriginalCache, saved.AvailableCache));
    }

    /// <summary>
    /// No default pool steps in: from 50, Bailiff's 8 would leave the crew valid.
    /// </summary>
    [Fact]
    public void A_crew_whose_pool_was_never_set_stays_overspent() =>
        Assert.False(new Scenario(pool: Crew.NotSet).Hiring(Bailiff).Open().IsValid);

    [Fact]
    public void A_replaced_leader_takes_its_upgrades_along_and_leaves_the_members()
    {
        var successor = Make.Master("Successor");
        var draft = new Scenario().LedBy("Boss", Make.Upgrade("Writ", 2)).Hiring(Bailiff).Knowing(successor).Open();

        draft.SetLeader(successor);

        // Before the change 50 - 2 - 8 = 40 were left. The 2 for Writ come back, and Bailiff is
        // still paid for.
        Assert.Equal(42, draft.Remaining);
    }

    [Fact]
    public void A_copy_has_its_own_upgrades_and_an_overspending_copy_makes_the_crew_invalid()
    {
        var draft = new Scenario(pool: 20).Hiring(Bailiff, Make.Upgrade("Writ", 2)).Open();

        var copy = draft.CopyMember(draft.Members[0]);
        // Bailiff and Writ cost 10, so the copy uses up the pool of 20 exactly. Nothing left is
        // still valid.
        Assert.True(draft is { Remaining: 0, IsValid: true, HasUnsavedChanges: true });

        // Clears the flag, so that the check at the end can be met by CopyUpgrade alone, which
        // also overspends by 2.
        draft.MarkSaved();
        draft.CopyUpgrade(copy, copy.Upgrades[0]);
        Assert.Single(draft.Members[0].Upgrades);
        Assert.Equal("SoulstoneViolation", draft.Violations[0].Id);
        Assert.True(draft.HasUnsavedChanges);
        Assert.False(draft.ToCrew().IsValidCrew);
    }

    [Fact]
    public void Too_many_upgrades_count_against_the_crew_only_right_after_a_removal()
    {
        // An Enforcer may have one upgrade, so this crew is over the limit from the start.
        var draft = new Scenario().Hiring(Bailiff, Upgrades("A+B")).Open();
        var bailiff = draft.Members[0];

        draft.AttachUpgrade(bailiff, Make.Upgrade("C"));
        Assert.True(draft.IsValid);
        // Relies on Make giving the same Id to the same name, since this C is another object than
        // the one attached.
        Assert.Contains(Make.Upgrade("C").Id, draft.InvalidUpgradeIds);

        // Two of three upgrades remain, which is still one too many, and now it is reported as a
        // violation.
        draft.RemoveUpgrade(bailiff, bailiff.Upgrades[0]);
        Assert.Equal("Bailiff is a Enforcer and can only have 1 upgrades.", Assert.Single(draft.Violations).Message);
    }

    [Fact]
    public void Unknown_models_are_kept_but_cost_nothing_and_break_no_rule()
    {
        // Would cost 18 on two models and break its own restriction, if unknown models were
        // counted.
        var banned = Make.Upgrade("Banned", 9).WithRestrictions(Restrict.Rare(0));
        var crew = new Scenario().LedBy("Lost Boss", banned).Hiring(Bailiff, banned);

        // The empty catalogue makes both the leader and Bailiff unknown.
        var draft = new CrewDraft(new Catalogue(), crew.Crew);

        Assert.True(draft is { Remaining: 50, IsValid: true, Leader.Card: null, Members: [{ Card: null, CanUpgrade: false }] });
        // The ids and upgrades must survive the way back, or saving would strip the crew of
        // whatever the catalogue does not know.
        var saved = draft.ToCrew();
        Assert.Equal(crew.Crew.AllMembers().Select(member => member.ModelId), saved.AllMembers().Select(member => member.ModelId));
        Assert.All(saved.AllMembers(), member => Assert.Equal([banned], member.Upgrades));
    }

    [Fact]
    public void A_reloaded_catalogue_brings_its_costs_and_its_keyword_leaders()
    {
        var (yorishi, gardener) = (Make.Master("Yorishi"), Stranger("Gardener", "Ninth-Lotus"));
        // Leader and Bailiff are both missing here, so nothing is charged until the new catalogue
        // arrives.
        var before = new Catalogue([gardener]);
        var draft = new CrewDraft(before, Make.Crew(yorishi, Bailiff));
        draft.ValidateCrew(isValidatingLeader: false);

        // The old snapshot's index has been built and consulted; the reloaded one must be indexed afresh.
        draft.UseCatalogue(before.With(models: [gardener, yorishi, Bailiff]));
        draft.ValidateCrew(isValidatingLeader: false);

        Assert.Equal(42, draft.Remaining);
        Assert.True(draft.CanHire(gardener));
        // A draft opened on the new catalogue must agree with the one that was switched over to
        // it.
        Assert.Equal(42, new CrewDraft(draft.Catalogue, Make.Crew(yorishi, Bailiff)).Remaining);
    }
}
