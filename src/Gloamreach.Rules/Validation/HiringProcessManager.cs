namespace Gloamreach.Rules;

/// <summary>
/// The hiring rules over one catalogue snapshot; a reloaded catalogue takes a new manager.
/// A run leaves its results behind to be read, and changes neither the crew nor the catalogue.
/// </summary>
public sealed class HiringProcessManager(Catalogue catalogue)
{
    private Findings _findings = new();
    private Refusals _currentUpgradingModelInvalidUpgrades = new();

    /// <summary>The rules that the crew breaks, in the order found.</summary>
    public IReadOnlyList<Violation> Violations => _findings.Violations;

    /// <summary>The models that may not be hired now or, after a leader validation, may not lead.</summary>
    public IReadOnlySet<Guid> InvalidModelIds => _findings.InvalidModelIds;

    /// <summary>The upgrades refused to the member last examined, then those refused to the whole crew.</summary>
    public IReadOnlyList<Guid> InvalidUpgradeIds =>
        Refusals.Distinct(_currentUpgradingModelInvalidUpgrades, _findings.CrewLevelInvalidUpgrades);

    internal CatalogueIndex Index { get; } = CatalogueIndex.Of(catalogue);

    /// <summary>Marking a base card blocks its alternates too.</summary>
    public bool CanHire(ModelCard card) => !InvalidModelIds.Contains(card.Id) && !InvalidModelIds.Contains(card.ReferenceModel);

    /// <param name="isLeaderValidation">Decide which models may lead the crew, rather than which may join it.</param>
    public void ValidateCrew(Crew? crew, bool isLeaderValidation)
    {
        _findings = new(Index.Catalogue.Models.Count);
        if (crew is null)
        {
            return;
        }

        var view = new CrewView(Index, crew);
        var models = new CrewModelChecks(view, _findings, isLeaderValidation);
        var upgrades = new CrewUpgradeChecks(view, _findings);
        var members = new MemberChecks(view, _findings, isLeaderValidation);

        models.CheckCrewLevelViolations();
        new AllowList(view, _findings).CheckValidOffFactionModels();
        models.CheckValidModelsBasedOnSoulstoneCount();
        models.CheckValidModelsBasedOnLeader();
        models.CheckValidModelsBasedOnAntiLeaderFaction();
        upgrades.CheckCrewLevelUpgradeViolations();
        upgrades.CheckValidUpgradesBasedOnRemainingSoulstones();
        members.CheckLeaderLevelViolations();
        members.CheckMemberLevelViolations();
    }

    /// <summary>Decides which upgrades one member may not take, adding to what the last validation found.</summary>
    /// <param name="upgradeToAttach">The upgrade that the member has just been given, if any.</param>
    public void CheckUpgradeModelViolations(
        Crew crew, CrewModel member, ModelCard model, bool isCrewLeader, Upgrade? upgradeToAttach)
    {
        var refused = _currentUpgradingModelInvalidUpgrades = new();
        var view = new CrewView(Index, crew);
        var exceptions = new UpgradeExceptionChecks(view, model, refused);
        var restrictions = new RestrictionChecks(view, model, refused);
        var slots = new UpgradeSlotCheck(view, model, refused, _findings);
        var crewLevel = new CrewUpgradeChecks(view, _findings);

        exceptions.CheckValidUpgradesBasedOnUpgradeExceptions();
        restrictions.CheckValidUpgradesBasedOnAbilityRestriction();
        restrictions.CheckValidUpgradesBasedOnCharacteristicRestriction();
        restrictions.CheckValidUpgradesBasedOnNotCharacteristicRestriction();
        restrictions.CheckValidUpgradesBasedOnLimitedRestriction(member.Upgrades);
        restrictions.CheckValidUpgradesBasedOnIsLeaderRestriction(isCrewLeader);
        restrictions.CheckValidUpgradesBasedOnModelRestriction();
        restrictions.CheckValidUpgradesBasedOnModelOrCharacteristicRestriction();
        exceptions.CheckValidUpgradesBasedOnAttachedUpgrades(member.Upgrades);
        slots.CheckValidUpgradesBasedOnStationAllowedCount(member.Upgrades, upgradeToAttach);
        crewLevel.CheckValidUpgradesBasedOnCurrentLeader();
        crewLevel.CheckValidUpgradesBasedOnRemainingSoulstones();
    }
}
