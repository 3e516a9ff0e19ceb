using System.Collections.Concurrent;

namespace Gloamreach.Rules;

/// <summary>
/// The views of one catalogue snapshot that every validation walks, each in catalogue order.
/// One index serves every draft of the snapshot, so the views that it fills in later are safe to share.
/// </summary>
internal sealed class CatalogueIndex
{
    private readonly Dictionary<ModelCard, int> _positions = [];
    private readonly ILookup<string, ModelCard> _hireableByName;
    private readonly ILookup<string, Upgrade> _upgradesByName;
    private readonly ILookup<Faction, Upgrade> _upgradesByFaction;
    private readonly ILookup<UpgradeRestrictionType, Upgrade> _upgradesByRestriction;
    private readonly ILookup<Faction, ModelCard> _barredByLeaderFaction;
    private readonly ConcurrentDictionary<Faction, int[]> _hireableCosts = [];
    private readonly ConcurrentDictionary<(Faction, UpgradeRestrictionType), Upgrade[]> _restrictedUpgrades = [];
    private readonly ConcurrentDictionary<Faction, ModelCard[]> _offFactionModels = [];
    private readonly ConcurrentDictionary<Faction, int[]> _offFactionPositions = [];
    private readonly ConcurrentDictionary<string, KnownTest> _known = new(StringComparer.Ordinal);

    private CatalogueIndex(Catalogue catalogue)
    {
        Catalogue = catalogue;
        foreach (var card in catalogue.Models)
        {
            _positions.TryAdd(card, _positions.Count);
        }

        HireableModels = [.. catalogue.Models.Where(card => card.IsHireable)];
        Mercenaries = new(_positions, card => card.IsMercenary);
        Totems = [.. catalogue.Models.Where(card => card.IsTotem)];
        _hireableByName = HireableModels.ToLookup(card => card.Name);
        _upgradesByName = catalogue.Upgrades.ToLookup(upgrade => upgrade.Name);
        _upgradesByFaction = UpgradesBy(upgrade => upgrade.Factions);
        _upgradesByRestriction = UpgradesBy(upgrade => upgrade.Restrictions.Select(rule => rule.RestrictionType));
        _barredByLeaderFaction = catalogue.Models.ToLookup(card => card.AntiLeaderFaction);
        ModelBound = new(UpgradesWith(UpgradeRestrictionType.Model));
        Upgrades = [.. catalogue.Upgrades];
        UpgradeCosts = [.. Upgrades.Select(upgrade => upgrade.SoulstoneCost)];
        DealAtTheDuskmeet = catalogue.Upgrades.FirstOrDefault(upgrade => upgrade.NameContains(UpgradeNames.DealAtTheDuskmeet));
    }

    public Catalogue Catalogue { get; }

    /// <summary>The index of this very snapshot, built once.</summary>
    public static CatalogueIndex Of(Catalogue catalogue) => catalogue.ViewOf(snapshot => new CatalogueIndex(snapshot));

    public ModelCard[] HireableModels { get; }

    /// <summary>What each of <see cref="HireableModels"/> costs a crew of the faction, judged by the printed cost.</summary>
    public int[] HireableCosts(Faction faction) => Remember(_hireableCosts, faction, HireableModels.Select(card =>
        card.SoulstoneCost + (card.IsMercenary && !card.IsOf(faction) ? 1 : 0)));

    /// <summary>Every totem, hireable or not.</summary>
    public ModelCard[] Totems { get; }

    public Upgrade? DealAtTheDuskmeet { get; }

    public Upgrade[] Upgrades { get; }

    public ModelBoundUpgrades ModelBound { get; }

    /// <summary>The cost of each of <see cref="Upgrades"/>.</summary>
    public int[] UpgradeCosts { get; }

    /// <summary>The models that a leader of these factions may not hire, in catalogue order.</summary>
    public IEnumerable<ModelCard> BarredUnder(List<Faction> leaderFactions) => leaderFactions is [var faction]
        ? _barredByLeaderFaction[faction]
        : leaderFactions.Distinct().SelectMany(faction => _barredByLeaderFaction[faction]).OrderBy(PositionOf);

    public int PositionOf(ModelCard card) => _positions[card];

    public ModelCard? FindHireable(string name) => _hireableByName[name].FirstOrDefault();

    public KnownTest Mercenaries { get; }

    /// <summary>
    /// Whether a model has a characteristic that contains any of the texts. The off-faction checks ask it of nearly every
    /// card in each validation, so it is worked out once for each card of the snapshot.
    /// </summary>
    public KnownTest Carrying(params string[] texts) =>
        Known($"carrying {string.Join('\n', texts)}", card => Array.Exists(texts, card.HasKeywordContaining));

    /// <summary>Whether a model's name contains any of the texts, worked out once for each card of the snapshot.</summary>
    public KnownTest Named(params string[] texts) =>
        Known($"named {string.Join('\n', texts)}", card => Array.Exists(texts, card.NameContains));

    /// <summary>A test of a card alone, put to every card of the snapshot the first time it is asked for under its name.</summary>
    public KnownTest Known(string name, Func<ModelCard, bool> test) =>
        _known.TryGetValue(name, out var known) ? known : _known.GetOrAdd(name, new KnownTest(_positions, test));

    public ModelCard[] HireableOffFactionModels(Faction faction) =>
        Remember(_offFactionModels, faction, HireableModels.Where(card => !card.IsOf(faction)));

    /// <summary>Where each of <see cref="HireableOffFactionModels"/> stands in the snapshot's models.</summary>
    public int[] HireableOffFactionPositions(Faction faction) =>
        Remember(_offFactionPositions, faction, HireableOffFactionModels(faction).Select(PositionOf));

    public IEnumerable<Upgrade> UpgradesNamed(string name) => _upgradesByName[name];

    public IEnumerable<Upgrade> UpgradesOf(Faction faction) => _upgradesByFaction[faction];

    public IEnumerable<Upgrade> UpgradesWith(UpgradeRestrictionType type) => _upgradesByRestriction[type];

    public Upgrade[] UpgradesOf(Faction faction, UpgradeRestrictionType type) =>
        Remember(_restrictedUpgrades, (faction, type), UpgradesOf(faction).Where(upgrade => upgrade.Has(type)));

    private static T[] Remember<TKey, T>(ConcurrentDictionary<TKey, T[]> views, TKey key, IEnumerable<T> query)
        where TKey : notnull => views.TryGetValue(key, out var view) ? view : views.GetOrAdd(key, [.. query]);

    private ILookup<TKey, Upgrade> UpgradesBy<TKey>(Func<Upgrade, IEnumerable<TKey>> keysOf) => Catalogue.Upgrades
        .SelectMany(upgrade => keysOf(upgrade).Distinct(), (upgrade, key) => (upgrade, key))
        .ToLookup(entry => entry.key, entry => entry.upgrade);
}
