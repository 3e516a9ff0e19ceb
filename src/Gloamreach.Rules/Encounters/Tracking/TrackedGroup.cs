namespace Gloamreach.Rules;

/// <summary>The groups of a crew in play, in the order in which they are listed.</summary>
public enum TrackedGroup
{
    Leader,
    Totems,
    Henchmen,
    Enforcers,
    Minions,
    Peons,
    Mercenaries,
    Summons,
}
