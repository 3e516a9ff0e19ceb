/*
 * Opens a button's tooltip and checks where it lands: within the window, clear of a neighbouring
 * control and transparent to presses. The test opens the tip by property instead of waiting for a
 * hover, then finds the ToolTip through the control that owns it. Positions are compared as
 * display rectangles, since a tip and the window need not share a coordinate origin. The tip is
 * closed and the pointer moved away at the end.
 */
using Avalonia;
using Avalonia.Controls;
using Avalonia.Controls.Diagnostics;
using Avalonia.Headless;
using Avalonia.Input;
using Avalonia.VisualTree;
using static Gloamreach.App.Tests.Encounters.SetupSteps;

namespace Gloamreach.App.Tests.Controls;

public class ToolTipTests
{
    [AvaloniaTheory]
    [InlineData("Cloud crews", "Scan a crew", "CREWS")]
    [InlineData("Scan a crew", "Cloud crews", "CREWS")]
    [InlineData("CHOOSE A LEADER", "Soulstone pool", "CREWS", "NEW CREW")]
    public async Task A_tooltip_stays_inside_the_window_and_off_the_control_beside_it(string label, string neighbour, params string[] way)
    {
        using var app = await OpenAsync(new AppSetup(), way);
        var control = ButtonOf(app.Find(label));
        app.Window.MouseMove(app.CentreOf(control));
        ToolTip.SetIsOpen(control, true);
        app.Settle();

        var tip = ToolTipOf(control);
        Assert.True(tip.IsEffectivelyVisible);
        app.Screenshot($"tooltip-{label.ToLowerInvariant().Replace(' ', '-')}");
        Assert.True(OnScreen(app.Window).Contains(OnScreen(tip)), $"The tip at {OnScreen(tip)} is not inside {OnScreen(app.Window)}.");
        var beside = ButtonOf(app.Find(neighbour));
        Assert.False(OnScreen(tip).Intersects(OnScreen(beside)), $"The tip at {OnScreen(tip)} covers {neighbour} at {OnScreen(beside)}.");
        // Hit-tests the window at the tip's centre. Neither the tip nor anything inside it may be
        // the result, or a click there would miss the control below.
        var under = app.Window.InputHitTest(tip.TranslatePoint(new Rect(tip.Bounds.Size).Center, app.Window)!.Value) as Visual;
        Assert.False(tip.IsVisualAncestorOf(under) || under == tip, "The tip takes the presses meant for what it covers.");

        // The pointer leaves, so that no tip is left waiting to open for the tests that follow.
        ToolTip.SetIsOpen(control, false);
        app.Window.MouseMove(new Point(-1, -1));
        app.Settle();
    }

    /// <summary>
    /// The label found may be a text inside the button, while the tip belongs to the button; a
    /// control outside any button stands for itself.
    /// </summary>
    private static Control ButtonOf(Control found) => found.FindAncestorOfType<Button>(includeSelf: true) ?? found;

    private static ToolTip ToolTipOf(Control control) =>
        control.GetValue(ToolTipDiagnostics.ToolTipProperty) as ToolTip ?? throw new InvalidOperationException("The tooltip did not open.");

    /// <summary>Where a control is drawn on the display, whether it is in the window or in a popup of its own.</summary>
    private static Rect OnScreen(Visual visual)
    {
        var window = TopLevel.GetTopLevel(visual)!;
        var box = new Rect(visual.Bounds.Size).TransformToAABB(visual.TransformToVisual(window)!.Value);
        // The box is in logical units and the corner in display pixels, so only the box is scaled:
        // at a scaling of 1.5, a box at (10, 20) in a window at (100, 100) lands at (115, 130).
        var corner = window.PointToScreen(default);
        return new Rect(new Point(corner.X, corner.Y) + (box.Position * window.RenderScaling), box.Size * window.RenderScaling);
    }
}
