using Avalonia.Data.Converters;
using Avalonia.Media;
using Avalonia.Media.Immutable;

namespace Gloamreach.App.Controls;

/// <summary>Turns a faction into its brushes in a binding.</summary>
public static class FactionBrushes
{
    public static IValueConverter Color { get; } = new FuncValueConverter<Faction, IBrush>(faction => faction.ToFactionColor().ToBrush());

    public static IBrush ToBrush(this RgbaColor color) => new ImmutableSolidColorBrush(color.ToColor());

    public static Color ToColor(this RgbaColor color) => new(color.Alpha, color.Red, color.Green, color.Blue);
}
