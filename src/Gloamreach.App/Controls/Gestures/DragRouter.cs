using Avalonia;
using Avalonia.Controls;
using Avalonia.Controls.Primitives;
using Avalonia.Input;
using Avalonia.Interactivity;
using Avalonia.VisualTree;

namespace Gloamreach.App.Controls;

/// <summary>
/// Gives the whole canvas a phone's gestures. A press that leaves the dead zone locks as a swipe of the plate under it
/// when it went mostly sideways, and otherwise as a scroll of the list under it; either way it is no longer a click.
/// </summary>
internal sealed class DragRouter
{
    private const double DeadZonePixels = 6;
    private const double WheelNotch = 220;

    private readonly Control _canvas;
    private readonly DragScroll _scroll;
    private Press? _press;
    private DragMode _mode;
    private ISwipeTarget? _swiped;

    private DragRouter(Control canvas, Animator animator)
    {
        _canvas = canvas;
        _scroll = new DragScroll(animator);
    }

    private enum DragMode
    {
        None,
        Scroll,
        Move,
    }

    public static DragRouter Attach(Control canvas, Animator animator)
    {
        var router = new DragRouter(canvas, animator);
        canvas.AddHandler(InputElement.PointerPressedEvent, router.OnPressed, RoutingStrategies.Tunnel);
        canvas.AddHandler(InputElement.PointerMovedEvent, router.OnMoved, RoutingStrategies.Tunnel);
        canvas.AddHandler(InputElement.PointerReleasedEvent, router.OnReleased, RoutingStrategies.Tunnel);
        canvas.AddHandler(InputElement.PointerWheelChangedEvent, router.OnWheel, RoutingStrategies.Tunnel);
        canvas.PointerCaptureLost += (_, _) => router.EndDrag(distance: 0);
        return router;
    }

    /// <summary>Breaks off the press or drag in progress, whose screen is no longer on top.</summary>
    public void Cancel()
    {
        _press?.Pointer.Capture(null);
        EndDrag(distance: 0);
    }

    private static ScrollViewer? ScrollerAround(Visual source) =>
        source.GetSelfAndVisualAncestors().OfType<ScrollViewer>().FirstOrDefault(scroller => scroller.ScrollBarMaximum.Y > 0);

    private void OnPressed(object? sender, PointerPressedEventArgs e)
    {
        _scroll.Halt();
        _press = e.Properties.IsLeftButtonPressed && e.Source is Visual source && !HasOwnDrag(source)
            ? new Press(e.Pointer, source, source.DataContext, e.GetPosition(null), e.GetPosition(_canvas))
            : null;

        static bool HasOwnDrag(Visual source) => source.GetSelfAndVisualAncestors().Any(visual => visual is TextBox or ScrollBar);
    }

    private void OnMoved(object? sender, PointerEventArgs e)
    {
        if (_press is not { } press || (_mode == DragMode.None && !TryLock(press, e)))
        {
            return;
        }

        var way = e.GetPosition(_canvas) - press.OnCanvas;
        _swiped?.SwipeTo(way.X);
        _scroll.DragTo(way.Y);
        e.Handled = true;
    }

    private bool TryLock(Press press, PointerEventArgs e)
    {
        Vector way = e.GetPosition(null) - press.InWindow;
        if (way.Length <= DeadZonePixels || !e.Properties.IsLeftButtonPressed)
        {
            return false;
        }

        if (Math.Abs(way.X) > Math.Abs(way.Y))
        {
            _swiped = press.Source.GetSelfAndVisualAncestors().OfType<ISwipeTarget>().FirstOrDefault(target => target.CanSwipe);
            _mode = _swiped is null ? DragMode.None : DragMode.Move;
        }
        else if (e.Pointer.Type == PointerType.Mouse)
        {
            // A finger's scrolling is the toolkit's own.
            _scroll.Begin(ScrollerAround(press.Source));
            _mode = DragMode.Scroll;
        }

        if (_mode != DragMode.None)
        {
            e.Pointer.Capture(_canvas);
        }

        return _mode != DragMode.None;
    }

    private void OnReleased(object? sender, PointerReleasedEventArgs e)
    {
        if (_press is { } press && _mode != DragMode.None)
        {
            e.Handled = true;

            // The list may have put the plate away meanwhile, or given it to another row that must not be deleted.
            var isSameRow = press.Source.IsEffectivelyVisible && press.Source.DataContext == press.Shown;
            EndDrag(isSameRow ? e.GetPosition(_canvas).X - press.OnCanvas.X : 0);
        }

        _press = null;
    }

    private void EndDrag(double distance)
    {
        var swiped = _swiped;
        (_swiped, _press, _mode) = (null, null, DragMode.None);
        _scroll.End();
        swiped?.EndSwipe(distance);
    }

    private void OnWheel(object? sender, PointerWheelEventArgs e)
    {
        if (e.Source is Visual source && ScrollerAround(source) is { } scroller)
        {
            _scroll.Halt();
            scroller.Offset -= new Vector(0, e.Delta.Y * WheelNotch);
            e.Handled = true;
        }
    }

    private sealed record Press(IPointer Pointer, Visual Source, object? Shown, Point InWindow, Point OnCanvas);
}
