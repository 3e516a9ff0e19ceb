/*
 * Draws a glyph from a 24-unit grid, scaled to the wanted size and centred in an area. The control
 * takes a square of that size and renders through the static Draw, which other controls call to
 * show an icon without an extra element. Such a caller passes itself as owner, whose services
 * supply the glyph, and must see to its own redraws.
 */
using Avalonia;
using Avalonia.Controls;
using Avalonia.Controls.Documents;
using Avalonia.Layout;
using Avalonia.Media;
using Avalonia.Media.Immutable;

namespace Gloamreach.App.Controls;

/// <summary>A vector icon in the colour of the text around it.</summary>
public sealed class Icon : Control
{
    public static readonly StyledProperty<IconKind> KindProperty = AvaloniaProperty.Register<Icon, IconKind>(nameof(Kind));
    public static readonly StyledProperty<double> SizeProperty = AvaloniaProperty.Register<Icon, double>(nameof(Size), 56);
    public static readonly StyledProperty<IBrush?> ForegroundProperty = TextElement.ForegroundProperty.AddOwner<Icon>();

    private const double Grid = 24;
    /// <summary>
    /// In grid units, so the line grows with the icon: at size 56 it is 1.7 * 56 / 24, about 4
    /// units wide.
    /// </summary>
    private const double StrokeWeight = 1.7;

    static Icon()
    {
        AffectsRender<Icon>(KindProperty, ForegroundProperty);
        AffectsMeasure<Icon>(SizeProperty);
        VerticalAlignmentProperty.OverrideDefaultValue<Icon>(VerticalAlignment.Center);
    }

    public IconKind Kind
    {
        get => GetValue(KindProperty);
        set => SetValue(KindProperty, value);
    }

    public double Size
    {
        get => GetValue(SizeProperty);
        set => SetValue(SizeProperty, value);
    }

    public IBrush? Foreground
    {
        get => GetValue(ForegroundProperty);
        set => SetValue(ForegroundProperty, value);
    }

    public override void Render(DrawingContext context) =>
        Draw(context, this, Kind, Size, Foreground, new Rect(Bounds.Size));

    /// <summary>Draws an icon of the given size at the centre of <paramref name="area"/>, for a control that draws one itself.</summary>
    internal static void Draw(DrawingContext context, Control owner, IconKind kind, double size, IBrush? foreground, Rect area)
    {
        if (kind == IconKind.None || foreground?.ToImmutable() is not { } brush)
        {
            return;
        }

        // The scale applies before the shift. For size 56 in an area 100 wide and 56 high at the
        // origin, the shift is (22, 0), and the grid's centre (12, 12) lands on (50, 28).
        var placement = Matrix.CreateScale(size / Grid, size / Grid)
            * Matrix.CreateTranslation(area.X + ((area.Width - size) / 2), area.Y + ((area.Height - size) / 2));
        var isSolid = IconPaths.IsSolid(kind);
        var weight = kind == IconKind.Vorns ? 2 * StrokeWeight : StrokeWeight;
        // A solid glyph is filled without a pen and any other is only stroked, so the weight
        // counts for outlines alone.
        var pen = isSolid ? null : new ImmutablePen(brush, weight, lineCap: PenLineCap.Round, lineJoin: PenLineJoin.Round);
        // Undone when the method ends, so what the caller draws next is not scaled.
        using var transform = context.PushTransform(placement);
        context.DrawGeometry(isSolid ? brush : null, pen, owner.Services().Sprites.Glyph(kind));
    }

    protected override Size MeasureOverride(Size availableSize) => Kind == IconKind.None ? default : new Size(Size, Size);
}
