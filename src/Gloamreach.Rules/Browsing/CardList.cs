namespace Gloamreach.Rules;

/// <summary>What a search text is matched against. An upgrade's restrictions count as its characteristics.</summary>
public enum SearchType
{
    Name,
    Characteristic,
}

/// <summary>The orders of a list. The names are stored in the user data.</summary>
public enum CardSort
{
    Alphabetical,
    Soulstone,
}

/// <summary>
/// The cards of a picker or of the collection, in their order. A search and a filter each decide afresh what is shown, so
/// the later one holds.
/// </summary>
public sealed class CardList(IEnumerable<Listing> listings)
{
    public IReadOnlyList<Listing> All { get; private set; } = [.. listings];

    private IReadOnlyList<Listing> ByName => field ??= [.. All.OrderBy(listing => listing.Name, StringComparer.CurrentCulture)];

    /// <summary>The shown cards of a panel that the rules allow, or those that they refuse.</summary>
    public IEnumerable<Listing> Shown(ListPanel panel, bool valid = true) =>
        All.Where(listing => listing.Panel == panel && listing.IsShown && listing.IsValid == valid);

    public bool HasValid(ListPanel panel) => All.Any(listing => listing.Panel == panel && listing.IsValid);

    /// <summary>Equal cards keep their order.</summary>
    /// <param name="isChoosingLeader">A leader costs nothing, so its soulstones are its cache.</param>
    public void SortBy(CardSort sort, bool isChoosingLeader = false) => All = sort == CardSort.Soulstone
        ? [.. All.OrderByDescending(listing => isChoosingLeader ? listing.Cache : listing.Cost)]
        : ByName;

    /// <summary>Shows the cards that hold the text anywhere, in either case. Refused cards are left as they are.</summary>
    public void HandleSearchCriteria(string text, SearchType type)
    {
        foreach (var listing in All.Where(listing => listing.IsValid))
        {
            listing.IsShown = text.Length == 0
                || (type == SearchType.Name ? Matches(listing.Name) : listing.Characteristics.Any(Matches));
        }

        bool Matches(string candidate) => candidate.Contains(text, StringComparison.OrdinalIgnoreCase);
    }

    /// <summary>Shows the cards that carry any of the chosen marks, or all when none is chosen.</summary>
    /// <param name="faction">When given, the cards of other factions are hidden too.</param>
    public void Filter(Marks chosen, Collection collection, Faction? faction = null)
    {
        var marks = new CollectionMarks(collection);
        foreach (var listing in All)
        {
            listing.IsShown = (faction is not { } only || listing.Factions.Contains(only))
                && (chosen == Marks.None || (marks.Of(listing) & chosen) != Marks.None);
        }
    }

    /// <summary>Takes over the draft's verdict on every card; for upgrades, that on the member last examined.</summary>
    public void MarkFor(CrewDraft draft)
    {
        var invalidUpgradeIds = draft.InvalidUpgradeIds.ToHashSet();
        foreach (var listing in All)
        {
            listing.IsValid = listing.Match(draft.CanHire, upgrade => !invalidUpgradeIds.Contains(upgrade.Id));
        }
    }
}
