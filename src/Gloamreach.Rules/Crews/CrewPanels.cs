/*
 * Sorts a card into its crew panel by testing its traits in a fixed order, where the first match
 * wins.
 */
namespace Gloamreach.Rules;

internal static class CrewPanels
{
    /// <summary>
    /// A mercenary totem still counts as a Totem, an own-faction mercenary falls through to its
    /// station, and a null card matches nothing and lands in Other.
    /// </summary>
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
