namespace Gloamreach.Domain;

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
