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
