namespace Gloamreach.Domain;

/// <summary>The kind of an option, or of the option that a note is on.</summary>
public enum EncounterType
{
    Format = 0,
    Deployment = 1,
    Strategy = 2,
    Scheme = 3,
    CustomFormat = 4,
}
