namespace Gloamreach.Rules;

/// <summary>Whether the card that prompts a recalculation is joining the crew or leaving it.</summary>
internal enum ChangeType
{
    Adding = 1,
    Removing = 2,
}

/// <summary>Decides again the surcharge of members already hired, when a card that waives it comes or goes.</summary>
internal sealed class Waivers(CrewView crew)
{
    private static readonly string[] WaivingUpgrades =
        [UpgradeNames.ScryglassAugury, UpgradeNames.GurneyVolunteers, UpgradeNames.AkaCorvianPellock, UpgradeNames.RootlessOracle];

    /// <summary>A deletion may have freed a place that the leader's waivers can give to someone else.</summary>
    public void ReapplyLeadersWaivers()
    {
        foreach (var name in WaivingUpgrades.Where(crew.LeaderHolds))
        {
            RecalculateCrewCosts(name, ChangeType.Adding);
        }

        CheckShouldRecalculateCrewCosts(crew.Leader, ChangeType.Adding);
    }

    public void CheckShouldRecalculateCrewCosts(Upgrade upgrade, ChangeType change) => RecalculateCrewCosts(upgrade.Name, change);

    public void CheckShouldRecalculateCrewCosts(ModelCard? card, ChangeType change)
    {
        if (card?.Name == ModelNames.Yorishi)
        {
            RecalculateCapped(WaiverGroups.NinthLotus, change);
        }
    }

    /// <summary>The Undead that lose their place once a Velador de Osarios has been deleted.</summary>
    public List<CrewModel> SurplusAfterDeleting(ModelCard? card) => card?.Name != ModelNames.VeladorDeOsarios
        ? []
        : [.. Hired(hired => !hired.IsMercenary && hired.HasKeywordContaining(Keywords.Undead))
            .SkipLast(crew.CountOf(card))
            .Select(member => member.Record)];

    private static void Recalculate(IEnumerable<Hire> members, ChangeType change)
    {
        foreach (var member in members)
        {
            member.Record.HasIncreasedCost = change == ChangeType.Removing;
        }
    }

    private void RecalculateCrewCosts(string upgradeName, ChangeType change)
    {
        switch (upgradeName)
        {
            case UpgradeNames.ScryglassAugury:
                Recalculate(Hired(WaiverGroups.ScryglassAugury), change);
                break;
            case UpgradeNames.GurneyVolunteers:
                RecalculateCapped(WaiverGroups.GurneyVolunteers, change);
                break;
            case UpgradeNames.AkaCorvianPellock:
                RecalculateCapped(WaiverGroups.Showgirls, change);
                break;
            case UpgradeNames.RootlessOracle:
                Recalculate(Hired(card => card.IsMercenary && WaiverGroups.RootlessOracle(card)), change);
                break;
        }
    }

    private void RecalculateCapped(Func<ModelCard, bool> group, ChangeType change)
    {
        var members = Hired(group);
        var mercenaries = members.FindAll(member => member.Card.IsMercenary);
        var paying = mercenaries.FindAll(member => member.PaysSurcharge);
        var allowance = WaiverGroups.Cap - (members.Count - paying.Count);
        Recalculate(change == ChangeType.Adding ? paying.Take(allowance) : mercenaries, change);
    }

    private List<Hire> Hired(Func<ModelCard, bool> group) =>
        [.. crew.Members.Where(member => crew.IsOffFaction(member.Card) && group(member.Card))];
}
