namespace Gloamreach.App.Controls;

/// <summary>The side from which a panel comes in.</summary>
public enum SlideFrom
{
    None,
    Right,
    Left,
}
