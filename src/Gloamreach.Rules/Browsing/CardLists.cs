/*
 * Builds the list that a picker or the collection starts from, giving each card exactly one panel.
 * Model cards go through List with a function that picks the panel, and a card for which that
 * function returns null is left out. Upgrades share a single panel in the picker but are split by
 * first letter in the collection. The order in which the cards are joined here is the order that
 * CardList keeps until it is sorted.
 */
namespace Gloamreach.Rules;

/// <summary>Which cards the pickers and the collection list, and in which panel.</summary>
public static class CardLists
{
    // Cards of equal cost stand in this order until the collection is first sorted by name.
    private static readonly Faction[] CollectionOrder =
    [
        Faction.Ravelings, Faction.Thistlekin, Faction.Bogwhits, Faction.Vellard,
        Faction.Sigilwrights, Faction.Jadecourt, Faction.Mornwights,
    ];

    public static IReadOnlyList<ListPanel> LeaderPanels { get; } = [ListPanel.Master, ListPanel.Totem, ListPanel.Henchman];

    public static IReadOnlyList<ListPanel> MemberPanels { get; } =
        [ListPanel.Totem, ListPanel.Henchman, ListPanel.Enforcer, ListPanel.Minion, ListPanel.Peon, ListPanel.Mercenary];

    /// <summary>
    /// There is no Totem panel here, so ForCollection files a totem under its station.
    /// </summary>
    public static IReadOnlyList<ListPanel> CollectionPanels { get; } =
    [
        ListPanel.Master, ListPanel.Henchman, ListPanel.Enforcer, ListPanel.Minion, ListPanel.Peon,
        ListPanel.UpgradesAToG, ListPanel.UpgradesHToR, ListPanel.UpgradesSToZ,
    ];

    public static CardList ForModelPicker(CrewDraft draft)
    {
        var offers = OfferTable.FilterModelsByCrewFaction(draft.Catalogue, draft.Faction, draft.Pool);
        // A regular offer from outside the crew's faction goes to Mercenary whatever its station,
        // even one that StationPanelOf would drop. Off-faction offers follow in the panels of
        // their own kind.
        var regular = List(offers.Regular, card => card.IsOf(draft.Faction) ? CrewPanelOf(card) : ListPanel.Mercenary);
        return new(regular.Concat(List(offers.OffFaction, CrewPanelOf)));
    }

    public static CardList ForUpgradePicker(CrewDraft draft) => new(UpgradeOffer
        .FilterUpgradesByCrewFaction(draft.Catalogue, draft.Faction)
        .Select(upgrade => new UpgradeListing(upgrade, ListPanel.Upgrades)));

    public static CardList ForCollection(Catalogue catalogue)
    {
        // A lookup keeps the source order within each faction, so models come before upgrades. The
        // name is excluded only where Thistlekin is the first faction.
        var byFirstFaction = List(catalogue.Models, StationPanelOf)
            .Concat(catalogue.Upgrades.Select(upgrade => new UpgradeListing(upgrade, LetterPanelOf(upgrade))))
            .Where(listing => listing is not { FirstFaction: Faction.Thistlekin, Name: ModelNames.GrandDrassik })
            .ToLookup(listing => listing.FirstFaction);
        // A card whose first faction is not in CollectionOrder, such as one with no faction, is
        // not listed.
        return new(CollectionOrder.SelectMany(faction => byFirstFaction[faction]));
    }

    private static IEnumerable<Listing> List(IEnumerable<ModelCard> cards, Func<ModelCard, ListPanel?> panelOf) =>
        cards.Select(card => panelOf(card) is { } panel ? new ModelListing(card, panel) : null).OfType<Listing>();

    /// <summary>
    /// The totem test comes first: a totem whose station is Minion goes to Totem, not Minion.
    /// </summary>
    private static ListPanel? CrewPanelOf(ModelCard card) => card.IsTotem ? ListPanel.Totem : StationPanelOf(card);

    private static ListPanel? StationPanelOf(ModelCard card) => card.Station switch
    {
        Station.Master => ListPanel.Master,
        Station.Henchman => ListPanel.Henchman,
        Station.Enforcer => ListPanel.Enforcer,
        Station.Minion => ListPanel.Minion,
        Station.Peon => ListPanel.Peon,
        _ => null,
    };

    /// <summary>
    /// Compares the first character as it stands: "Riven" goes to H to R, while a lower-case
    /// letter, a digit or an empty name falls to A to G.
    /// </summary>
    private static ListPanel LetterPanelOf(Upgrade upgrade) => upgrade.Name.FirstOrDefault() switch
    {
        >= 'H' and <= 'R' => ListPanel.UpgradesHToR,
        >= 'S' and <= 'Z' => ListPanel.UpgradesSToZ,
        _ => ListPanel.UpgradesAToG,
    };
}
