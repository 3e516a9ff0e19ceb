namespace Gloamreach.Domain;

/// <summary>One of the seven factions. Its number is stored in files and sent to servers.</summary>
public enum Faction
{
    None = 0,
    Vellard = 1,
    Mornwights = 2,
    Sigilwrights = 3,
    Thistlekin = 4,
    Ravelings = 5,
    Bogwhits = 6,
    Jadecourt = 7,
}
