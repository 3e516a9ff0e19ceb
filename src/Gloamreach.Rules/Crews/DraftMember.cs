namespace Gloamreach.Rules;

/// <summary>The leader or a member of a <see cref="CrewDraft"/>, which alone changes it.</summary>
public sealed class DraftMember
{
    internal DraftMember(CrewModel record, bool isLeader)
    {
        Record = record;
        IsLeader = isLeader;
    }

    public CrewModel Record { get; }

    public bool IsLeader { get; }

    /// <summary>Null when the catalogue lacks the card: the member stays, but costs nothing and no rule sees it.</summary>
    public ModelCard? Card { get; private set; }

    public CrewPanel Panel { get; private set; }

    public IReadOnlyList<Upgrade> Upgrades => Card is null ? [] : Record.Upgrades;

    /// <summary>What the model itself takes from the pool. The leader is free.</summary>
    public int Cost => Card is null || IsLeader ? 0 : Math.Max(0, Card.SoulstoneCost + Record.CostAdjustment());

    public bool CanUpgrade => Card is not null && Panel != CrewPanel.Peon && !Reductions.ShouldHideUpgradeOption(Card);

    internal long CostWithUpgrades => Cost + Upgrades.Sum(upgrade => (long)upgrade.Price());

    internal void LookUp(Catalogue catalogue, Faction crewFaction)
    {
        Card = catalogue.FindModel(Record.ModelId);
        Panel = IsLeader ? CrewPanel.Leader : CrewPanels.PanelOf(Card, crewFaction);
        if (Card is not null && Record.ReferenceModelId == Guid.Empty)
        {
            Record.ReferenceModelId = Card.ReferenceModel;
        }
    }
}
