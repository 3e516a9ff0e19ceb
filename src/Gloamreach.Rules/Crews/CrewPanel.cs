namespace Gloamreach.Rules;

/// <summary>The groups that a crew is laid out in, in their order. Some cost rules favour whoever comes first.</summary>
public enum CrewPanel
{
    Leader,

    /// <summary>Members that fit nowhere else: a hired Master, a model without a station, an unknown card.</summary>
    Other,
    Totem,
    Henchman,
    Enforcer,
    Minion,
    Peon,

    /// <summary>Mercenaries of other factions; one of the crew's own stands with its station.</summary>
    Mercenary,
}

internal static class CrewPanels
{
    public static CrewPanel PanelOf(ModelCard? card, Faction crewFaction) => card switch
    {
        { IsTotem: true } => CrewPanel.Totem,
        { IsMercenary: true } when !card.IsOf(crewFaction) => CrewPanel.Mercenary,
        { Station: Station.Henchman } => CrewPanel.Henchman,
        { Station: Station.Enforcer } => CrewPanel.Enforcer,
        { Station: Station.Minion } => CrewPanel.Minion,
        { Station: Station.Peon } => CrewPanel.Peon,
        _ => CrewPanel.Other,
    };
}
