namespace Gloamreach.App.Controls;

/// <summary>A control that follows a sideways drag. Distances are in canvas units from where the drag began; right is positive.</summary>
internal interface ISwipeTarget
{
    bool CanSwipe { get; }

    void SwipeTo(double distance);

    /// <summary>The drag is over. It was broken off when <paramref name="distance"/> is 0.</summary>
    void EndSwipe(double distance);
}
