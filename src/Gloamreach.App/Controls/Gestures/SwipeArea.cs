using System.Windows.Input;
using Avalonia;
using Avalonia.Controls;
using Avalonia.Media;

namespace Gloamreach.App.Controls;

/// <summary>An area that stays in place and runs a command when it is swiped. A swipeable plate inside it comes first.</summary>
public sealed class SwipeArea : Panel, ISwipeTarget
{
    public static readonly StyledProperty<ICommand?> SwipeLeftCommandProperty = SwipePlate.SwipeLeftCommandProperty.AddOwner<SwipeArea>();
    public static readonly StyledProperty<ICommand?> SwipeRightCommandProperty = SwipePlate.SwipeRightCommandProperty.AddOwner<SwipeArea>();

    public SwipeArea() => Background = Brushes.Transparent;

    public ICommand? SwipeLeftCommand
    {
        get => GetValue(SwipeLeftCommandProperty);
        set => SetValue(SwipeLeftCommandProperty, value);
    }

    public ICommand? SwipeRightCommand
    {
        get => GetValue(SwipeRightCommandProperty);
        set => SetValue(SwipeRightCommandProperty, value);
    }

    /// <summary>How far a swipe must go, in canvas units.</summary>
    public double Threshold { get; set; } = 150;

    bool ISwipeTarget.CanSwipe => true;

    void ISwipeTarget.SwipeTo(double distance)
    {
    }

    void ISwipeTarget.EndSwipe(double distance)
    {
        if (Math.Abs(distance) >= Threshold)
        {
            (distance < 0 ? SwipeLeftCommand : SwipeRightCommand).Run();
        }
    }
}
