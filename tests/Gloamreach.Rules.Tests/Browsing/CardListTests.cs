/*
 * Checks how catalogue cards are filed into panels, sorted, filtered and searched. A test builds a
 * small Catalogue from Make's cards, has CardLists turn it into a list for the picker or the
 * collection, and reads the listings back. Sorting, searching and filtering change that list in
 * place, so a later call in a test works on what the earlier ones left. The upgrade offer and the
 * toggling of collection marks are tested directly, without a list.
 */
namespace Gloamreach.Rules.Tests;

public class CardListTests
{
    /// <summary>
    /// Hired Sword goes to the mercenaries, while Own Sword, of the faction Vellard, stays with the
    /// Enforcers. Stray Golem is foreign too but no mercenary, so it keeps its station. A card
    /// without a station is not listed at all.
    /// </summary>
    [Fact]
    public void The_model_picker_files_only_foreign_mercenaries_apart_from_their_station()
    {
        var list = CardLists.ForModelPicker(Draft(new Catalogue(
        [
            Make.Mercenary("Own Sword", Station.Enforcer, Faction.Vellard),
            Make.Mercenary("Hired Sword", Station.Enforcer),
            Make.Model("Stray Golem", faction: Faction.Sigilwrights).WithKeywords(Keywords.Construct),
            Make.Totem("Lamp"),
            Make.Model("No Station", Station.None),
        ])));

        // Sorted here, so that the test says nothing about the order of the list itself.
        Assert.Equal(
            ["Hired Sword: Mercenary", "Lamp: Totem", "Own Sword: Enforcer", "Stray Golem: Minion"],
            list.All.Select(listing => $"{listing.Name}: {listing.Panel}").Order());
    }

    /// <summary>
    /// Vellard gets Writ and Almost in name order, then the Deal at the end, although that card
    /// belongs to Ravelings. Ravelings, who own it, must not get it a second time. The card with "
    /// II" after its name stays with its own faction.
    /// </summary>
    [Theory]
    [InlineData(Faction.Vellard, "Almost, Writ, Deal At The Duskmeet")]
    [InlineData(Faction.Ravelings, "Deal At The Duskmeet, Deal At The Duskmeet II, Rags")]
    public void A_faction_is_offered_its_hireable_upgrades_and_the_deal_once(Faction faction, string offered)
    {
        // Two cards must drop out: Withdrawn by its flag, and Locked by a restriction that is
        // matched with its capital. Almost differs from Locked just in that letter's case and is
        // still offered.
        var catalogue = new Catalogue(upgrades:
        [
            Make.Upgrade("Writ"),
            Make.Upgrade("Withdrawn").With(upgrade => upgrade.IsRemovedFromHiring = true),
            Make.Upgrade("Locked").WithRestrictions(new UpgradeRestriction { Display = "Hexlocked" }),
            Make.Upgrade("Almost").WithRestrictions(new UpgradeRestriction { Display = "hexlocked" }),
            Make.Upgrade("Rags", faction: Faction.Ravelings),
            Make.Upgrade(UpgradeNames.DealAtTheDuskmeet, faction: Faction.Ravelings),
            Make.Upgrade(UpgradeNames.DealAtTheDuskmeet + " II", faction: Faction.Ravelings),
        ]);

        Assert.Equal(offered, string.Join(", ", UpgradeOffer.FilterUpgradesByCrewFaction(catalogue, faction)));
    }

    [Fact]
    public void The_collection_lists_a_card_once_and_shows_it_under_any_of_its_factions()
    {
        // Stateless has no faction and the Grand Drassik is left out by name, so four cards make
        // two listings.
        var list = CardLists.ForCollection(new Catalogue(
        [
            Make.Model("Turncoat", faction: Faction.Thistlekin).With(card => card.Factions.Add(Faction.Ravelings)),
            Make.Model("Loyalist"),
            Make.Model("Stateless").With(card => card.Factions = []),
            Make.Model(ModelNames.GrandDrassik, faction: Faction.Thistlekin),
        ]));

        list.Filter(Marks.None, new Collection(), Faction.Ravelings);

        // All still holds Loyalist, which the faction filter hides; filtering changes what is
        // shown, not what is listed.
        Assert.Equal(2, list.All.Count);
        Assert.Equal("Turncoat", Shown(list));
    }

    /// <summary>
    /// The first panel also takes whatever has no capital to go by: "seal" in lower case lands
    /// there instead of with "Seal", and so does an empty name.
    /// </summary>
    [Theory]
    [InlineData("Gavel", ListPanel.UpgradesAToG)]
    [InlineData("Hook", ListPanel.UpgradesHToR)]
    [InlineData("Rags", ListPanel.UpgradesHToR)]
    [InlineData("Seal", ListPanel.UpgradesSToZ)]
    [InlineData("seal", ListPanel.UpgradesAToG)]
    [InlineData("", ListPanel.UpgradesAToG)]
    public void The_collection_files_an_upgrade_by_its_capital(string name, ListPanel panel) =>
        Assert.Equal(panel, CardLists.ForCollection(new Catalogue(upgrades: [Make.Upgrade(name)])).All.Single().Panel);

    [Fact]
    public void Leaders_sort_by_cache_and_members_by_cost()
    {
        // Caches of 2 and 3 and a cost of 7 make the two orders differ. For members C leads with
        // its cost, and the caches do not lift B over A. For a leader the larger cache comes
        // first, and C, which was given none, comes last.
        var list = CardLists.ForCollection(
            new Catalogue([Make.Master("A", cache: 2), Make.Master("B", cache: 3), Make.Model("C", cost: 7)]));

        list.SortBy(CardSort.Soulstone);
        Assert.Equal("C, A, B", Shown(list));
        list.SortBy(CardSort.Soulstone, isChoosingLeader: true);
        Assert.Equal("B, A, C", Shown(list));
    }

    [Fact]
    public void A_filter_hides_refused_models_too_but_a_search_leaves_them_alone()
    {
        var (judge, clerk) = (Make.Master("Judge"), Make.Model("Clerk"));
        var draft = Draft(new Catalogue([judge, clerk]));
        var list = CardLists.ForModelPicker(draft);
        // The refusals come from the draft, so they have to be marked before the search that is
        // meant to respect them.
        list.MarkFor(draft);

        // Neither name contains "nobody". Judge is hidden for that, while Clerk, the refused one,
        // stays in sight.
        list.HandleSearchCriteria("nobody", SearchType.Name);
        Assert.Equal("Clerk", Shown(list));
        // Judge has one of the two marks asked for, and one is enough. It comes back although the
        // search had hidden it.
        list.Filter(Marks.Owned | Marks.Favorite, new() { ModelsCollected = [CollectionMarks.EntryOf(judge, Marks.Favorite)] });
        Assert.Equal("Judge", Shown(list));
    }

    [Fact]
    public void An_upgrade_is_found_by_its_restrictions()
    {
        // The upgrade named Limit is the decoy: it contains the searched letters too, but in its
        // name, where a search by characteristic does not look. The capitals show that case is
        // ignored.
        var list = CardLists.ForCollection(
            new Catalogue(upgrades: [Make.Upgrade("Writ").WithRestrictions(Restrict.Limited()), Make.Upgrade("Limit")]));

        list.HandleSearchCriteria("IMIT", SearchType.Characteristic);

        Assert.Equal("Writ", Shown(list));
    }

    /// <summary>
    /// Painting a model makes it owned as well, and giving it up takes the paint away with it.
    /// Taking off the paint leaves it owned, and Favorite is independent of both.
    /// </summary>
    [Theory]
    [InlineData(Marks.None, Marks.Painted, Marks.Owned | Marks.Painted)]
    [InlineData(Marks.Owned | Marks.Painted, Marks.Painted, Marks.Owned)]
    [InlineData(Marks.Owned | Marks.Painted | Marks.Favorite, Marks.Owned, Marks.Favorite)]
    [InlineData(Marks.Owned | Marks.Painted, Marks.Favorite, Marks.Owned | Marks.Painted | Marks.Favorite)]
    public void A_model_is_never_painted_without_being_owned(Marks before, Marks pressed, Marks after) =>
        Assert.Equal(after, CollectionMarks.Toggle(before, pressed));

    /// <summary>
    /// The crew has no leader, which matters to what the picker refuses.
    /// </summary>
    private static CrewDraft Draft(Catalogue catalogue) => new(catalogue, Make.Crew(null));

    /// <summary>
    /// Keeps the order of the list, so that a test of sorting can use it as well as a test of
    /// hiding.
    /// </summary>
    private static string Shown(CardList list) =>
        string.Join(", ", list.All.Where(listing => listing.IsShown).Select(listing => listing.Name));
}
