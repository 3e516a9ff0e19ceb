namespace Gloamreach.Rules;

/// <summary>One side of an encounter. In a tournament game the user is player one.</summary>
public enum Player
{
    One = 1,
    Two = 2,
}
