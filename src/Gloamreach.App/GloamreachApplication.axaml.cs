using Avalonia;
using Avalonia.Controls;
using Avalonia.Markup.Xaml;
using Avalonia.Media;

namespace Gloamreach.App;

/// <summary>The theme. The program and the tests each open a window of their own in it.</summary>
public sealed class GloamreachApplication : Application
{
    static GloamreachApplication() => ToolTip.ToolTipOpeningEvent.AddClassHandler<Control>((control, _) => PlaceTip(control));

    public override void Initialize() => AvaloniaXamlLoader.Load(this);

    /// <summary>
    /// The first frame lays its text out in the theme's fonts, whose files are read and parsed on first use. They are
    /// read on a spare core instead, while the window and the start screen are made.
    /// </summary>
    public override void OnFrameworkInitializationCompleted()
    {
        base.OnFrameworkInitializationCompleted();
        var fonts = FontManager.Current;
        var families = new[] { "TitleFont", "TextFont" }
            .Select(key => this.TryGetResource(key, ActualThemeVariant, out var family) ? family as FontFamily : null)
            .OfType<FontFamily>()
            .ToList();
        _ = Task.Run(() => ReadFaces(fonts, families));
    }

    private static void ReadFaces(FontManager fonts, List<FontFamily> families)
    {
        foreach (var family in families)
        {
            foreach (var weight in (FontWeight[])[FontWeight.Normal, FontWeight.SemiBold])
            {
                fonts.TryGetGlyphTypeface(new Typeface(family, FontStyle.Normal, weight), out _);
            }
        }
    }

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
