namespace Gloamreach.Rules;

/// <summary>What the user has noted of a card. Only a model can be painted.</summary>
[Flags]
public enum Marks
{
    None = 0,
    Owned = 1,
    Painted = 2,
    Favorite = 4,
}
