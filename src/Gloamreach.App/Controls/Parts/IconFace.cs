using Avalonia;
using Avalonia.Controls;
using Avalonia.Controls.Documents;
using Avalonia.Layout;
using Avalonia.Media;
using Avalonia.Media.Immutable;

namespace Gloamreach.App.Controls;

/// <summary>
/// The whole face of an icon button, drawn by one element: the button's plate and ring, its icon at the centre, and over
/// them the veil of hover, press and focus that the theme sets. Lists show many icon buttons on every row, and one element
/// each lays out and draws in a fraction of the time of a panel, two borders and an icon.
/// </summary>
public sealed class IconFace : Control
{
    public static readonly StyledProperty<IBrush?> ForegroundProperty = TextElement.ForegroundProperty.AddOwner<IconFace>();

    public static readonly StyledProperty<IBrush?> VeilProperty = AvaloniaProperty.Register<IconFace, IBrush?>(nameof(Veil));

    public static readonly StyledProperty<IBrush?> VeilRingProperty = AvaloniaProperty.Register<IconFace, IBrush?>(nameof(VeilRing));

    public static readonly StyledProperty<double> VeilRingThicknessProperty =
        AvaloniaProperty.Register<IconFace, double>(nameof(VeilRingThickness));

    // As an icon's own default.
    private const double IconSize = 56;

    static IconFace() => AffectsRender<IconFace>(ForegroundProperty, VeilProperty, VeilRingProperty, VeilRingThicknessProperty);

    public IBrush? Foreground
    {
        get => GetValue(ForegroundProperty);
        set => SetValue(ForegroundProperty, value);
    }

    /// <summary>The fill laid over the whole face.</summary>
    public IBrush? Veil
    {
        get => GetValue(VeilProperty);
        set => SetValue(VeilProperty, value);
    }

    /// <summary>The ring that the veil draws inside the face's edge, as for keyboard focus.</summary>
    public IBrush? VeilRing
    {
        get => GetValue(VeilRingProperty);
        set => SetValue(VeilRingProperty, value);
    }

    public double VeilRingThickness
    {
        get => GetValue(VeilRingThicknessProperty);
        set => SetValue(VeilRingThicknessProperty, value);
    }

    private IconButton? Button => TemplatedParent as IconButton;

    public override void Render(DrawingContext context)
    {
        if (Button is not { } button)
        {
            return;
        }

        var size = Bounds.Size;
        var ring = Ring(button);
        DrawPlate(context, size, button.Background, button.BorderBrush, ring, button.CornerRadius);
        var inner = new Rect(size).Deflate(ring);
        var iconTop = LayoutHelper.RoundLayoutValue((inner.Height - IconSize) / 2, LayoutHelper.GetLayoutScale(this));
        Icon.Draw(context, this, button.Icon, IconSize, Foreground, new Rect(inner.X, inner.Y + iconTop, inner.Width, IconSize));
        DrawPlate(context, size, Veil, VeilRing, VeilRingThickness, button.CornerRadius);
    }

    protected override Size MeasureOverride(Size availableSize)
    {
        var ring = Button is { } button ? Ring(button) : 0;
        var icon = Button?.Icon is null or IconKind.None ? 0 : IconSize;
        return new Size(icon + (2 * ring), icon + (2 * ring));
    }

    // Icon buttons have rings of one thickness all round.
    private static double Ring(IconButton button) => button.BorderThickness.Top;

    private static void DrawPlate(DrawingContext context, Size size, IBrush? fill, IBrush? ringBrush, double ring, CornerRadius corners)
    {
        var pen = ringBrush is not null && ring > 0 ? new ImmutablePen(ringBrush.ToImmutable(), ring) : null;
        if (fill is null && pen is null)
        {
            return;
        }

        var rect = ring > 0 ? new Rect(size).Deflate(ring / 2) : new Rect(size);
        context.DrawRectangle(fill, pen, new RoundedRect(rect, corners.TopLeft, corners.TopRight, corners.BottomRight, corners.BottomLeft));
    }
}
