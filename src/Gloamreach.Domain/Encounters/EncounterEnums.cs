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

public enum FormatType
{
    Standard = 0,
    Paired = 1,
}

public enum EncounterConnectionType
{
    Local = 0,
    Tournament = 1,
}

/// <summary>The suits of the deck; <see cref="Red"/> and <see cref="Black"/> are the jokers.</summary>
public enum Suit
{
    None = 0,
    Vorns = 1,
    Quells = 2,
    Skarls = 3,
    Lunets = 4,
    Red = 5,
    Black = 6,
}
