namespace Gloamreach.Domain;

/// <summary>Whether a game was set up on this device or downloaded from an event.</summary>
public enum EncounterConnectionType
{
    Local = 0,
    Tournament = 1,
}
