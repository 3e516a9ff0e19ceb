using Avalonia;
using Avalonia.Data.Converters;
using Avalonia.Media;
using Avalonia.Media.Immutable;

namespace Gloamreach.App.Controls;

/// <summary>Turns a faction into its brushes in a binding.</summary>
public static class FactionBrushes
{
    public static IValueConverter Color { get; } = new FuncValueConverter<Faction, IBrush>(faction => faction.ToFactionColor().ToBrush());

    /// <summary>The faction's colour, dark enough to write on, fading out to the right.</summary>
    public static IValueConverter Fade { get; } = new FuncValueConverter<Faction, IBrush>(faction => new LinearGradientBrush
    {
        EndPoint = new RelativePoint(1, 0, RelativeUnit.Relative),
        GradientStops = FadingStops(faction),
    });

    /// <summary>The faction's colour, fading out from the centre.</summary>
    public static IValueConverter Glow { get; } =
        new FuncValueConverter<Faction, IBrush>(faction => new RadialGradientBrush { GradientStops = FadingStops(faction) });

    public static IBrush ToBrush(this RgbaColor color) => new ImmutableSolidColorBrush(color.ToColor());

    public static Color ToColor(this RgbaColor color) => new(color.Alpha, color.Red, color.Green, color.Blue);

    private static GradientStops FadingStops(Faction faction)
    {
        var color = faction.ToFactionColor();
        return [new((color with { Alpha = 180 }).ToColor(), 0), new((color with { Alpha = 0 }).ToColor(), 1)];
    }
}
