namespace Gloamreach.Rules;

/// <summary>
/// The catalogue's upgrades that a Model restriction ties to some models, with the models that each one names and
/// forbids, read once for the snapshot: every upgrade slot that is opened judges all of them.
/// </summary>
internal sealed class ModelBoundUpgrades
{
    private readonly ILookup<Guid, int> _listing;
    private readonly ILookup<Guid, int> _forbidding;

    public ModelBoundUpgrades(IEnumerable<Upgrade> upgrades)
    {
        Upgrades = [.. upgrades.Where(upgrade => upgrade.Has(static rule =>
            rule is { RestrictionType: UpgradeRestrictionType.Model, ModelRestriction: not null }))];
        RequiresModel = [.. Upgrades.Select(upgrade => upgrade.RequiresModel())];
        OpensToOthers = [.. Upgrades.Select(upgrade => upgrade.Has(static rule => rule is { ModelRestriction: not null, IsNot: true }))];
        _listing = IdsIn(rule => true);
        _forbidding = IdsIn(rule => rule is { RestrictionType: UpgradeRestrictionType.Model, IsNot: true });
    }

    public Upgrade[] Upgrades { get; }

    /// <summary>Whether each upgrade has a Model restriction that names who may take it.</summary>
    public bool[] RequiresModel { get; }

    /// <summary>Whether each upgrade has a restriction that names only who may not take it.</summary>
    public bool[] OpensToOthers { get; }

    /// <summary>Which of the upgrades name the model in any of their restrictions.</summary>
    public bool[] Listing(Guid modelId) => Flags(_listing[modelId]);

    /// <summary>Which of the upgrades a negated Model restriction keeps from the model.</summary>
    public bool[] Forbidding(Guid modelId) => Flags(_forbidding[modelId]);

    private bool[] Flags(IEnumerable<int> positions)
    {
        var flags = new bool[Upgrades.Length];
        foreach (var position in positions)
        {
            flags[position] = true;
        }

        return flags;
    }

    private ILookup<Guid, int> IdsIn(Func<UpgradeRestriction, bool> rules) => Upgrades
        .SelectMany((upgrade, position) => upgrade.Restrictions
            .Where(rules)
            .SelectMany(rule => rule.ModelRestriction ?? [])
            .Select(id => (id, position)))
        .ToLookup(entry => entry.id, entry => entry.position);
}
