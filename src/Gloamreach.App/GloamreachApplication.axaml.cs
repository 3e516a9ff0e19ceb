using Avalonia;
using Avalonia.Controls;
using Avalonia.Markup.Xaml;

namespace Gloamreach.App;

/// <summary>The theme. The program and the tests each open a window of their own in it.</summary>
public sealed class GloamreachApplication : Application
{
    static GloamreachApplication() => ToolTip.ToolTipOpeningEvent.AddClassHandler<Control>((control, _) => PlaceTip(control));

    public override void Initialize() => AvaloniaXamlLoader.Load(this);

    /// <summary>
    /// Drawn inside the window, a tooltip cannot run past its edge; below its control, or above it at the bottom edge,
    /// it never covers the button beside it, as one at the pointer did. The theme's margin keeps it clear of the control
    /// on either side, which an offset would not once the tip has turned upwards.
    /// </summary>
    private static void PlaceTip(Control control)
    {
        ToolTip.SetShouldUseOverlayLayer(control, true);
        ToolTip.SetPlacement(control, PlacementMode.Bottom);
        ToolTip.SetVerticalOffset(control, 0);
    }
}
