namespace Gloamreach.Rules;

/// <summary>Refuses one model the catalogue upgrades whose printed restrictions it does not meet.</summary>
internal sealed class RestrictionChecks
{
    private readonly CrewView _crew;
    private readonly ModelCard _model;
    private readonly Refusals _refused;
    private readonly IReadOnlyList<Characteristic> _keywords;
    private readonly HashSet<string> _keywordIds;

    public RestrictionChecks(CrewView crew, ModelCard model, Refusals refused)
    {
        _crew = crew;
        _model = model;
        _refused = refused;
        _keywords = crew.KeywordsForUpgrades(model);
        _keywordIds = [.. _keywords.Select(keyword => keyword.Id.ToString())];
    }

    public void CheckValidUpgradesBasedOnAbilityRestriction() => Refuse(UpgradeRestrictionType.Ability, upgrade =>
        upgrade.Has(rule => rule is { RestrictionType: UpgradeRestrictionType.Ability, AbilityRestrictions: not null })
        && !upgrade.Has(rule => rule.AbilityRestrictions?.Exists(HasAbility) == true));

    /// <summary>Every such restriction must be met, each by any one of its characteristics.</summary>
    public void CheckValidUpgradesBasedOnCharacteristicRestriction() => Refuse(UpgradeRestrictionType.Characteristic, upgrade =>
        upgrade.RequiresKeyword()
        && upgrade.Has(rule =>
            rule is { RestrictionType: UpgradeRestrictionType.Characteristic, IsNot: false } && !MeetsKeywords(rule)));

    public void CheckValidUpgradesBasedOnNotCharacteristicRestriction() => Refuse(UpgradeRestrictionType.Characteristic, upgrade =>
        upgrade.Has(rule =>
            rule is { RestrictionType: UpgradeRestrictionType.Characteristic, CharacteristicRestrictions: not null, IsNot: true })
        && upgrade.Has(rule => rule.IsNot && HasListedKeyword(rule)));

    public void CheckValidUpgradesBasedOnLimitedRestriction(IReadOnlyList<Upgrade> carried)
    {
        if (carried.Any(upgrade => upgrade.Has(UpgradeRestrictionType.Limited)))
        {
            Refuse(UpgradeRestrictionType.Limited, upgrade => upgrade.Has(rule => rule.IsLimited));
        }
    }

    public void CheckValidUpgradesBasedOnIsLeaderRestriction(bool isCrewLeader) =>
        Refuse(UpgradeRestrictionType.Leader, upgrade => upgrade.Has(rule => rule.IsLeader && rule.IsNot == isCrewLeader));

    /// <summary>The only one of these checks that looks at the upgrades of every faction.</summary>
    public void CheckValidUpgradesBasedOnModelRestriction() =>
        _refused.Add(_crew.Index.UpgradesWith(UpgradeRestrictionType.Model).Where(upgrade =>
            upgrade.Has(rule => rule is { RestrictionType: UpgradeRestrictionType.Model, ModelRestriction: not null })
            && !Admits(upgrade)));

    public void CheckValidUpgradesBasedOnModelOrCharacteristicRestriction() =>
        Refuse(UpgradeRestrictionType.CharacteristicOrModel, upgrade =>
            !upgrade.Has(rule => rule.Lists(_model) || HasListedKeyword(rule)));

    private void Refuse(UpgradeRestrictionType type, Func<Upgrade, bool> isBarred) =>
        _refused.Add(_crew.FactionUpgradesWith(type).Where(isBarred));

    private bool HasAbility(string name) => _model.Abilities.Exists(ability => ability.DisplayName == name);

    private bool HasListedKeyword(UpgradeRestriction rule) => rule.CharacteristicRestrictions?.Exists(_keywordIds.Contains) == true;

    private bool MeetsKeywords(UpgradeRestriction rule) =>
        rule.CharacteristicRestrictions is { Count: > 0 }
        && (HasListedKeyword(rule) || _keywords.Any(keyword => keyword.DisplayName == rule.Display));

    private bool Admits(Upgrade upgrade) =>
        !upgrade.Has(rule => rule is { RestrictionType: UpgradeRestrictionType.Model, IsNot: true } && rule.Lists(_model.BaseId()))
        && (IsNamedBy(upgrade) || upgrade.Has(rule => rule is { ModelRestriction: not null, IsNot: true }));

    private bool IsNamedBy(Upgrade upgrade)
    {
        if (!upgrade.RequiresModel())
        {
            return false;
        }

        // The valet may carry what is meant for his leader, unless the leader already does.
        if (_model.Name == ModelNames.BertieDuPlessy && _crew.Leader is { } leader)
        {
            return (Lists(upgrade, _model.BaseId()) || Lists(upgrade, leader.Id)) && !_crew.LeaderUpgrades.Contains(upgrade);
        }

        return Lists(upgrade, _model.BaseId());
    }

    private static bool Lists(Upgrade upgrade, Guid modelId) => upgrade.Has(rule => rule.Lists(modelId));
}
