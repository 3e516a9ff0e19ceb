/*
 * Runs one check per kind of restriction and adds each upgrade the model fails to a shared refusal
 * list. Most checks hand a predicate to Refuse, which tries it on the faction's upgrades carrying
 * that restriction type; the Model check instead walks tables prepared for the catalogue snapshot.
 * The constructor works out the model's keywords and base id once, because several checks reuse
 * them. The checks only add refusals and do not read each other's, so an upgrade may be refused
 * more than once and their order does not change which are refused.
 */
namespace Gloamreach.Rules;

/// <summary>Refuses one model the catalogue upgrades whose printed restrictions it does not meet.</summary>
internal sealed class RestrictionChecks
{
    private readonly CrewView _crew;
    private readonly ModelCard _model;
    private readonly Refusals _refused;
    private readonly IReadOnlyList<Characteristic> _keywords;
    private readonly HashSet<string> _keywordIds;
    private readonly Guid _baseId;

    public RestrictionChecks(CrewView crew, ModelCard model, Refusals refused)
    {
        _crew = crew;
        _model = model;
        _refused = refused;
        _keywords = crew.KeywordsForUpgrades(model);
        // Restrictions list characteristic ids as text, so the ids are converted once here to
        // allow direct set lookups.
        _keywordIds = [.. _keywords.Select(keyword => keyword.Id.ToString())];
        _baseId = model.BaseId();
    }

    /// <summary>
    /// One ability found in any of the upgrade's ability lists is enough to spare it, even if it
    /// has several such rules. The inner lambdas are static and receive this object as an argument,
    /// which avoids a new closure for each upgrade.
    /// </summary>
    public void CheckValidUpgradesBasedOnAbilityRestriction() => Refuse(UpgradeRestrictionType.Ability, upgrade =>
        upgrade.Has(rule => rule is { RestrictionType: UpgradeRestrictionType.Ability, AbilityRestrictions: not null })
        && !upgrade.Has(this, static (rule, checks) => rule.AbilityRestrictions is { } names && checks.HasAnyAbility(names)));

    /// <summary>Every such restriction must be met, each by any one of its characteristics.</summary>
    public void CheckValidUpgradesBasedOnCharacteristicRestriction() => Refuse(UpgradeRestrictionType.Characteristic, upgrade =>
        upgrade.RequiresKeyword()
        && upgrade.Has(this, static (rule, checks) =>
            rule is { RestrictionType: UpgradeRestrictionType.Characteristic, IsNot: false } && !checks.MeetsKeywords(rule)));

    /// <summary>
    /// A single held keyword on any negated rule refuses the upgrade, the reverse of the check
    /// above, where a held keyword satisfies the rule.
    /// </summary>
    public void CheckValidUpgradesBasedOnNotCharacteristicRestriction() => Refuse(UpgradeRestrictionType.Characteristic, upgrade =>
        upgrade.Has(rule =>
            rule is { RestrictionType: UpgradeRestrictionType.Characteristic, CharacteristicRestrictions: not null, IsNot: true })
        && upgrade.Has(this, static (rule, checks) => rule.IsNot && checks.HasListedKeyword(rule)));

    /// <summary>
    /// Carrying one Limited upgrade closes all the faction's Limited ones, including the one
    /// carried; with none carried, nothing is refused here.
    /// </summary>
    public void CheckValidUpgradesBasedOnLimitedRestriction(IReadOnlyList<Upgrade> carried)
    {
        if (carried.Any(upgrade => upgrade.Has(UpgradeRestrictionType.Limited)))
        {
            Refuse(UpgradeRestrictionType.Limited, upgrade => upgrade.Has(rule => rule.IsLimited));
        }
    }

    /// <summary>
    /// Equality here means the rule is broken. A leader-only rule has IsNot false and so bars a
    /// member for whom isCrewLeader is false; a negated rule bars the leader, where both are true.
    /// </summary>
    public void CheckValidUpgradesBasedOnIsLeaderRestriction(bool isCrewLeader) =>
        Refuse(UpgradeRestrictionType.Leader, upgrade =>
            upgrade.Has(isCrewLeader, static (rule, isCrewLeader) => rule.IsLeader && rule.IsNot == isCrewLeader));

    /// <summary>The only one of these checks that looks at the upgrades of every faction.</summary>
    public void CheckValidUpgradesBasedOnModelRestriction()
    {
        var bound = _crew.Index.ModelBound;
        // These arrays run parallel to the bound upgrades, so one index reads all the answers
        // about one upgrade.
        var (named, forbidden) = (bound.Listing(_baseId), bound.Forbidding(_baseId));

        // The valet may carry what is meant for his leader, unless the leader already does.
        var leaders = _model.Name == ModelNames.BertieDuPlessy && _crew.Leader is { } leader ? bound.Listing(leader.Id) : null;
        for (var i = 0; i < bound.Upgrades.Length; i++)
        {
            var upgrade = bound.Upgrades[i];
            // For the valet, a match through either his own or his leader's id is lost once the
            // leader carries that upgrade.
            var isNamed = bound.RequiresModel[i]
                && (leaders is null ? named[i] : (named[i] || leaders[i]) && !_crew.LeaderUpgrades.Contains(upgrade));
            // A prohibition outweighs everything else. Otherwise the model must be named, unless
            // the upgrade has a rule that only excludes others, which leaves it open to models it
            // does not mention.
            if (forbidden[i] || !(isNamed || bound.OpensToOthers[i]))
            {
                _refused.Add(upgrade);
            }
        }
    }

    /// <summary>
    /// The upgrade is spared if any of its rules lists the model or one of its keywords, whatever
    /// the type of that rule.
    /// </summary>
    public void CheckValidUpgradesBasedOnModelOrCharacteristicRestriction() =>
        Refuse(UpgradeRestrictionType.CharacteristicOrModel, upgrade =>
            !upgrade.Has(this, static (rule, checks) => rule.Lists(checks._model) || checks.HasListedKeyword(rule)));

    /// <summary>
    /// The predicate sees only faction upgrades that carry the given type, so it may treat a
    /// missing match as a failure without refusing unrelated upgrades.
    /// </summary>
    private void Refuse(UpgradeRestrictionType type, Func<Upgrade, bool> isBarred)
    {
        foreach (var upgrade in _crew.FactionUpgradesWith(type))
        {
            if (isBarred(upgrade))
            {
                _refused.Add(upgrade);
            }
        }
    }

    private bool HasAnyAbility(List<string> names)
    {
        foreach (var ability in _model.Abilities)
        {
            if (names.Contains(ability.DisplayName))
            {
                return true;
            }
        }

        return false;
    }

    private bool HasListedKeyword(UpgradeRestriction rule)
    {
        if (rule.CharacteristicRestrictions is not { } entries)
        {
            return false;
        }

        foreach (var entry in entries)
        {
            if (_keywordIds.Contains(entry))
            {
                return true;
            }
        }

        return false;
    }

    private bool MeetsKeywords(UpgradeRestriction rule)
    {
        // A required rule with a null or empty list counts as unmet, so the upgrade is refused
        // without trying the display name.
        if (rule.CharacteristicRestrictions is not { Count: > 0 })
        {
            return false;
        }

        if (HasListedKeyword(rule))
        {
            return true;
        }

        // When no id matches, a keyword whose display name equals the rule's own display text
        // still meets it.
        foreach (var keyword in _keywords)
        {
            if (keyword.DisplayName == rule.Display)
            {
                return true;
            }
        }

        return false;
    }
}
