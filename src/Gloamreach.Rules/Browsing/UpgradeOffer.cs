namespace Gloamreach.Rules;

/// <summary>Decides only which upgrades are shown. Who may take one is for <see cref="HiringProcessManager"/> to say.</summary>
public static class UpgradeOffer
{
    private const string Hexlocked = "Hexlocked";

    /// <summary>The faction's hireable upgrades in name order, then the one that every crew is offered.</summary>
    public static IReadOnlyList<Upgrade> FilterUpgradesByCrewFaction(Catalogue catalogue, Faction faction) =>
    [
        .. catalogue.Upgrades
            .Where(upgrade => upgrade.Factions.Contains(faction) && !upgrade.IsRemovedFromHiring)
            .Where(upgrade => !upgrade.Has(restriction => restriction.Display == Hexlocked))
            .Union(catalogue.Upgrades.Where(upgrade => upgrade.NameContains(UpgradeNames.DealAtTheDuskmeet)).Take(1)),
    ];
}
