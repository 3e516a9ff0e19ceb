/*
 * Turns the two lists of a collection into lookups from card id to combined flags, so that
 * CardList.Filter need not search the lists for every card. The static methods serve the way back:
 * Toggle works out the new flags and EntryOf turns them into an entry to store. Neither touches
 * the lookups, so a new instance is needed to see a changed collection.
 */
namespace Gloamreach.Rules;

/// <summary>The marks of a collection as it stood when this was made, by card.</summary>
public sealed class CollectionMarks
{
    private readonly Dictionary<Guid, Marks> _models = [];
    private readonly Dictionary<Guid, Marks> _upgrades = [];

    public CollectionMarks(Collection collection)
    {
        foreach (var entry in collection.ModelsCollected)
        {
            // TryAdd lets the first of several entries for one model count, where Add would throw.
            _models.TryAdd(entry.ModelId, Combine(entry.Owned, entry.Painted, entry.Favorite));
        }

        foreach (var entry in collection.UpgradesCollected)
        {
            _upgrades.TryAdd(entry.UpgradeId, Combine(entry.Owned, painted: false, entry.Favorite));
        }
    }

    /// <summary>Flips one mark. Painting a model means owning it, so giving it up also clears the paint.</summary>
    public static Marks Toggle(Marks marks, Marks mark) => (mark, isSet: marks.HasFlag(mark)) switch
    {
        (Marks.Owned, isSet: true) => marks & ~(Marks.Owned | Marks.Painted),
        (Marks.Painted, isSet: false) => marks | Marks.Owned | Marks.Painted,
        _ => marks ^ mark,
    };

    public static CollectableModel EntryOf(ModelCard model, Marks marks) => new()
    {
        ModelId = model.Id,
        Owned = marks.HasFlag(Marks.Owned),
        Painted = marks.HasFlag(Marks.Painted),
        Favorite = marks.HasFlag(Marks.Favorite),
    };

    /// <summary>
    /// A Painted flag is dropped here, as an upgrade's entry has no place for it.
    /// </summary>
    public static CollectableUpgrade EntryOf(Upgrade upgrade, Marks marks) =>
        new() { UpgradeId = upgrade.Id, Owned = marks.HasFlag(Marks.Owned), Favorite = marks.HasFlag(Marks.Favorite) };

    /// <summary>
    /// A card without an entry gets the default value, which is None.
    /// </summary>
    public Marks Of(Listing listing) => (listing is ModelListing ? _models : _upgrades).GetValueOrDefault(listing.Id);

    private static Marks Combine(bool owned, bool painted, bool favorite) =>
        (owned ? Marks.Owned : Marks.None) | (painted ? Marks.Painted : Marks.None) | (favorite ? Marks.Favorite : Marks.None);
}
