using System.Collections.Concurrent;

namespace Gloamreach.Rules;

/// <summary>
/// The views of one catalogue snapshot that every validation walks, each in catalogue order.
/// One index serves every draft of the snapshot, so the views that it fills in later are safe to share.
/// </summary>
internal sealed class CatalogueIndex : ICatalogueView<CatalogueIndex>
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
    private readonly ConcurrentDictionary<Group, KnownTest> _known = [];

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
    public static CatalogueIndex Of(Catalogue catalogue) => catalogue.ViewOf<CatalogueIndex>();

    public ModelCard[] HireableModels { get; }

    /// <summary>What each of <see cref="HireableModels"/> costs a crew of the faction, judged by the printed cost.</summary>
    public int[] HireableCosts(Faction faction) => Remember(_hireableCosts, faction, static (faction, index) =>
        [.. index.HireableModels.Select(card => card.SoulstoneCost + (card.IsMercenary && !card.IsOf(faction) ? 1 : 0))]);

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
    /// The group's answer for every card of the snapshot, worked out the first time that the group is asked for. The
    /// off-faction checks ask their groups of nearly every card in each validation.
    /// </summary>
    public KnownTest Known(Group group) => _known.TryGetValue(group, out var known)
        ? known
        : _known.GetOrAdd(group, static (group, positions) => new KnownTest(positions, group.Of), _positions);

    public ModelCard[] HireableOffFactionModels(Faction faction) => Remember(_offFactionModels, faction, static (faction, index) =>
        [.. index.HireableModels.Where(card => !card.IsOf(faction))]);

    /// <summary>Where each of <see cref="HireableOffFactionModels"/> stands in the snapshot's models.</summary>
    public int[] HireableOffFactionPositions(Faction faction) => Remember(_offFactionPositions, faction, static (faction, index) =>
        [.. index.HireableOffFactionModels(faction).Select(index.PositionOf)]);

    public IEnumerable<Upgrade> UpgradesNamed(string name) => _upgradesByName[name];

    public IEnumerable<Upgrade> UpgradesOf(Faction faction) => _upgradesByFaction[faction];

    public IEnumerable<Upgrade> UpgradesWith(UpgradeRestrictionType type) => _upgradesByRestriction[type];

    public Upgrade[] UpgradesOf(Faction faction, UpgradeRestrictionType type) =>
        Remember(_restrictedUpgrades, (faction, type), static (key, index) =>
            [.. index.UpgradesOf(key.Item1).Where(upgrade => upgrade.Has(key.Item2))]);

    static CatalogueIndex ICatalogueView<CatalogueIndex>.Build(Catalogue catalogue) => new(catalogue);

    /// <summary>The view kept under the key, built by a function of the key and this index on the first ask.</summary>
    private T[] Remember<TKey, T>(ConcurrentDictionary<TKey, T[]> views, TKey key, Func<TKey, CatalogueIndex, T[]> build)
        where TKey : notnull => views.TryGetValue(key, out var view) ? view : views.GetOrAdd(key, build, this);

    private ILookup<TKey, Upgrade> UpgradesBy<TKey>(Func<Upgrade, IEnumerable<TKey>> keysOf) => Catalogue.Upgrades
        .SelectMany(upgrade => keysOf(upgrade).Distinct(), (upgrade, key) => (upgrade, key))
        .ToLookup(entry => entry.key, entry => entry.upgrade);
}
