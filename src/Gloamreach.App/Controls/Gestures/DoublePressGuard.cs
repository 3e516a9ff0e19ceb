using Avalonia;
using Avalonia.Controls;
using Avalonia.Input;
using Avalonia.Interactivity;
using Avalonia.VisualTree;

namespace Gloamreach.App.Controls;

/// <summary>
/// Keeps the second press of a double click from acting on whatever the first brought under the pointer:
/// the row below a deleted one, a dialog's button, or a button of the next screen.
/// </summary>
internal sealed class DoublePressGuard(TimeProvider time)
{
    private const double SamePlacePixels = 6;

    private static readonly TimeSpan DoubleClickTime = TimeSpan.FromSeconds(0.4);

    private Press? _first;

    public void Attach(Control canvas) => canvas.AddHandler(InputElement.PointerPressedEvent, OnPressed, RoutingStrategies.Tunnel);

    private void OnPressed(object? sender, PointerPressedEventArgs e)
    {
        var target = (e.Source as Visual)?.GetSelfAndVisualAncestors().FirstOrDefault(visual => visual is Button or SwipePlate);
        var press = new Press(target, target?.DataContext, e.GetPosition(null), time.GetTimestamp());
        if (_first is { } first && IsDoubleClick(first, press))
        {
            // A list hands its views on, so the same control may stand for another row by now.
            e.Handled |= press.Target != first.Target || !ReferenceEquals(press.Row, first.Row);
            _first = null;
        }
        else
        {
            _first = target is null ? null : press;
        }
    }

    private bool IsDoubleClick(Press first, Press second) =>
        time.GetElapsedTime(first.At, second.At) < DoubleClickTime && Point.Distance(first.Place, second.Place) <= SamePlacePixels;

    private sealed record Press(Visual? Target, object? Row, Point Place, long At);
}
