/*
 * Presses the left mouse button on a crew's plate, drags it sideways and reads which icon the
 * uncovered side shows. Four distances, two each way, fall short of or pass the width at which the
 * icon turns black. The button stays down during the checks, and the pointer then goes back to its
 * start before the release, after which no icon may remain in sight.
 */
using Avalonia;
using Avalonia.Headless;
using Avalonia.Input;
using Avalonia.Layout;
using Avalonia.Media;
using Avalonia.VisualTree;
using Gloamreach.App.Controls;

namespace Gloamreach.App.Tests.Controls;

/// <summary>What a plate uncovers while it is dragged sideways.</summary>
public class SwipePlateTests
{
    private static readonly AppSetup OneCrew = new()
    {
        UserData = (data, _) => data.Crews = [new Crew { Name = "Crew 1", Faction = Faction.Vellard }],
    };

    // In canvas units: the icon is uncovered whole from its width, 150, on.
    [AvaloniaTheory]
    [InlineData(-100, false)]
    [InlineData(-170, true)]
    [InlineData(100, false)]
    [InlineData(170, true)]
    public async Task A_dragged_plate_uncovers_its_sides_icon_in_black_once_the_icon_is_whole(double distance, bool isWhole)
    {
        using var app = await AppDriver.StartAsync(OneCrew);
        app.Click("CREWS");
        var plate = app.Find("Crew 1").FindAncestorOfType<SwipePlate>()!;
        var start = app.CentreOf(plate);
        // The distances are in canvas units but the mouse moves in window units, so the plate's
        // horizontal scale converts them: at a scale of 0.5, -170 becomes a drag of -85.
        var drag = new Vector(distance, 0) * plate.TransformToVisual(app.Window)!.Value.M11;
        app.Window.MouseDown(start, MouseButton.Left);
        app.Window.MouseMove(start + (drag / 2), RawInputModifiers.LeftMouseButton);
        app.Window.MouseMove(start + drag, RawInputModifiers.LeftMouseButton);

        var icon = Assert.Single(plate.GetVisualDescendants().OfType<Icon>(), shown => shown.IsEffectivelyVisible);
        // A negative distance moves the plate left and bares its right edge, hence the left-swipe
        // icon with right alignment.
        Assert.Equal(distance < 0 ? plate.SwipeLeftIcon : plate.SwipeRightIcon, icon.Kind);
        Assert.Equal(distance < 0 ? HorizontalAlignment.Right : HorizontalAlignment.Left, icon.HorizontalAlignment);
        Assert.Equal(isWhole, icon.Foreground == Brushes.Black);

        // Let go where it was pressed, so that it acts on nothing.
        app.Window.MouseMove(start, RawInputModifiers.LeftMouseButton);
        app.Window.MouseUp(start, MouseButton.Left);
        app.Settle();
        Assert.DoesNotContain(plate.GetVisualDescendants().OfType<Icon>(), shown => shown.IsEffectivelyVisible);
    }
}
