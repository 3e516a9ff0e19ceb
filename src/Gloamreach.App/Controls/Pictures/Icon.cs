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

    public override void Render(DrawingContext context)
    {
        if (Kind == IconKind.None || Foreground?.ToImmutable() is not { } brush)
        {
            return;
        }

        var placement = Matrix.CreateScale(Size / Grid, Size / Grid)
            * Matrix.CreateTranslation((Bounds.Width - Size) / 2, (Bounds.Height - Size) / 2);
        var isSolid = IconPaths.IsSolid(Kind);
        var weight = Kind == IconKind.Vorns ? 2 * StrokeWeight : StrokeWeight;
        var pen = isSolid ? null : new ImmutablePen(brush, weight, lineCap: PenLineCap.Round, lineJoin: PenLineJoin.Round);
        using var transform = context.PushTransform(placement);
        context.DrawGeometry(isSolid ? brush : null, pen, this.Services().Sprites.Glyph(Kind));
    }

    protected override Size MeasureOverride(Size availableSize) => Kind == IconKind.None ? default : new Size(Size, Size);
}
