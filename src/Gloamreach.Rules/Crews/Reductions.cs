namespace Gloamreach.Rules;

/// <summary>The named rules that make a member cheaper or an upgrade free.</summary>
internal sealed class Reductions(CrewView crew)
{
    private const int MagesForReduction = 3;

    /// <summary>Minions and Peons are offered no upgrades, but for the few that a special rule lets carry one.</summary>
    public static bool ShouldHideUpgradeOption(ModelCard card) =>
        card.Station is Station.Minion or Station.Peon
        && card.Name is not (ModelNames.CinderGulchRampager or ModelNames.BrakkaBoar or ModelNames.BrakkaHare)
        && !card.IsOf(Faction.Thistlekin);

    public bool ShouldReduceUpgradeSoulstoneCost(Upgrade upgrade) =>
        upgrade.Name == UpgradeNames.LookalikeUnderstudy
        && crew.Leader?.Name is ModelNames.AmalieDuFerrand or ModelNames.MrTolliver;

    public bool ShouldReduceMemberSoulstoneCost(Upgrade upgrade) =>
        upgrade.Name == UpgradeNames.FleetingBulwark
        && crew.CountOf(crew.Catalogue.FindModel(ModelNames.QuillmoorMage)) >= MagesForReduction;

    /// <summary>Runs once a Mage has joined or left. Unlike the rule at attachment, it sees the Enforcers alone.</summary>
    public void HandleQuillmoorMage(bool deletingFromCrew)
    {
        var enforcers = crew.Members.Where(member => CrewPanels.PanelOf(member.Card, crew.Faction) == CrewPanel.Enforcer).ToList();
        var mages = enforcers.Count(member => member.Card.Name == ModelNames.QuillmoorMage);
        var isReduced = mages >= MagesForReduction;
        if (isReduced || (deletingFromCrew && mages == MagesForReduction - 1))
        {
            foreach (var carrier in enforcers.Where(member => member.Record.Upgrades.Includes(UpgradeNames.FleetingBulwark)))
            {
                carrier.Record.HasDecreasedCost = isReduced;
            }
        }
    }

    /// <summary>
    /// Runs once an upgrade has come or gone. While the leader holds one of two upgrades, each upgrade that the leader
    /// carries makes one of the members' Zephyr Brigand upgrades free.
    /// </summary>
    public void HandleUpgradeReduction(Upgrade changed)
    {
        if (crew.Leader is null)
        {
            return;
        }

        foreach (var name in new[] { UpgradeNames.NoParleyance, UpgradeNames.TheKnackOfBlather })
        {
            if (crew.LeaderHolds(name) || changed.Name == name)
            {
                FreeBrigandUpgrades(crew.LeaderHolds(name) ? crew.LeaderUpgrades.Count : 0);
            }
        }
    }

    private void FreeBrigandUpgrades(int count)
    {
        var restricted = crew.Members
            .SelectMany(member => member.Record.Upgrades)
            .Where(upgrade => upgrade.Has(rule => rule.Display == Keywords.ZephyrBrigand));
        foreach (var (position, upgrade) in restricted.Index())
        {
            upgrade.HasBeenReducedToZero = position < count;
        }
    }
}
