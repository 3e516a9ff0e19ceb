namespace Gloamreach.Rules;

/// <summary>Decides only which upgrades are shown. Who may take one is for <see cref="HiringProcessManager"/> to say.</summary>
public static class UpgradeOffer
{
    /// <summary>The faction's hireable upgrades in name order, then the one that every crew is offered.</summary>
    public static IReadOnlyList<Upgrade> FilterUpgradesByCrewFaction(Catalogue catalogue, Faction faction) =>
    [
        .. catalogue.Upgrades
            .Where(upgrade => upgrade.Factions.Contains(faction) && !upgrade.IsRemovedFromHiring)
            .Where(upgrade => !upgrade.Has(restriction => restriction.Display == RestrictionTexts.Hexlocked))
            .Union(catalogue.Upgrades.Where(upgrade => upgrade.NameContains(UpgradeNames.DealAtTheDuskmeet)).Take(1)),
    ];

    /// <summary>What a member of any faction can gain during an encounter, in name order.</summary>
    public static IEnumerable<Upgrade> InEncounter(Catalogue catalogue) =>
        catalogue.Upgrades.Where(upgrade => upgrade.IsAvailableInEncounter);
}
