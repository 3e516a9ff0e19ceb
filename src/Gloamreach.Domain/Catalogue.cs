using System.Collections.Concurrent;

namespace Gloamreach.Domain;

/// <summary>
/// One snapshot of the game's content, never changed in place: crews and encounters hold copies of its records.
/// Models and upgrades are in name order; where two share an id or a name, a lookup gives the first.
/// </summary>
public sealed class Catalogue
{
    private readonly Dictionary<Guid, ModelCard> _modelsById;
    private readonly Dictionary<string, ModelCard> _modelsByName;
    private readonly Dictionary<Guid, Upgrade> _upgradesById;
    private readonly Dictionary<string, Upgrade> _upgradesByName;
    private readonly ConcurrentDictionary<Type, object> _views = new();

    public Catalogue(
        IEnumerable<ModelCard>? models = null,
        IEnumerable<Upgrade>? upgrades = null,
        IEnumerable<Format>? formats = null,
        IEnumerable<Reference>? references = null)
    {
        Models = (models ?? []).ToSortAlphabeticalOrder();
        Upgrades = (upgrades ?? []).ToSortAlphabeticalOrder();
        Formats = (formats ?? []).ToSortOrder();
        References = (references ?? []).ToSortOrder();
        _modelsById = Index(Models, model => model.Id);
        _modelsByName = Index(Models, model => model.Name);
        _upgradesById = Index(Upgrades, upgrade => upgrade.Id);
        _upgradesByName = Index(Upgrades, upgrade => upgrade.Name);
    }

    public IReadOnlyList<ModelCard> Models { get; }

    public IReadOnlyList<Upgrade> Upgrades { get; }

    public IReadOnlyList<Format> Formats { get; }

    public IReadOnlyList<Reference> References { get; }

    public ModelCard? FindModel(Guid id) => _modelsById.GetValueOrDefault(id);

    public ModelCard? FindModel(string name) => _modelsByName.GetValueOrDefault(name);

    public Upgrade? FindUpgrade(Guid id) => _upgradesById.GetValueOrDefault(id);

    public Upgrade? FindUpgrade(string name) => _upgradesByName.GetValueOrDefault(name);

    public Format? FindFormat(Guid id) => Formats.FirstOrDefault(format => format.Id == id);

    /// <summary>
    /// A view computed from this snapshot alone, built the first time it is asked for and kept with the snapshot,
    /// so that a reloaded catalogue, being a new snapshot, always builds its own. The view's type is its key and builds
    /// it, so two callers of one type always ask for the same view.
    /// </summary>
    public TView ViewOf<TView>()
        where TView : class, ICatalogueView<TView> =>
        (TView)_views.GetOrAdd(typeof(TView), static (_, snapshot) => TView.Build(snapshot), this);

    /// <summary>A new snapshot in which the given lists replace this one's.</summary>
    public Catalogue With(
        IEnumerable<ModelCard>? models = null,
        IEnumerable<Upgrade>? upgrades = null,
        IEnumerable<Format>? formats = null,
        IEnumerable<Reference>? references = null) =>
        new(models ?? Models, upgrades ?? Upgrades, formats ?? Formats, references ?? References);

    private static Dictionary<TKey, T> Index<TKey, T>(IReadOnlyList<T> items, Func<T, TKey> keyOf)
        where TKey : notnull
    {
        var index = new Dictionary<TKey, T>(items.Count);
        foreach (var item in items)
        {
            index.TryAdd(keyOf(item), item);
        }

        return index;
    }
}
