using Avalonia;
using Avalonia.Automation;
using Avalonia.Controls;
using Avalonia.Layout;
using Avalonia.Media;
using Avalonia.Media.Immutable;

namespace Gloamreach.App.Controls;

/// <summary>
/// A button with an icon and a label. By default it shows the icon alone, with the label as its tooltip; the themes
/// <c>WideButton</c>, <c>Tile</c> and <c>Chip</c> show both. While it is disabled, its tooltip says why, when it is told.
/// </summary>
/// <remarks>
/// Without a template it draws its whole face itself: its plate and ring, the icon at the centre, and over them the veil of
/// hover, press and focus that the theme sets. Lists show many icon buttons on every row, and a button with no element
/// inside lays out, styles and draws in a fraction of the time of one with a template.
/// </remarks>
public class IconButton : Button
{
    public static readonly StyledProperty<IconKind> IconProperty = AvaloniaProperty.Register<IconButton, IconKind>(nameof(Icon));
    public static readonly StyledProperty<string?> LabelProperty = AvaloniaProperty.Register<IconButton, string?>(nameof(Label));
    public static readonly StyledProperty<string?> DisabledTipProperty =
        AvaloniaProperty.Register<IconButton, string?>(nameof(DisabledTip));

    public static readonly StyledProperty<IBrush?> VeilProperty = AvaloniaProperty.Register<IconButton, IBrush?>(nameof(Veil));

    public static readonly StyledProperty<IBrush?> VeilRingProperty = AvaloniaProperty.Register<IconButton, IBrush?>(nameof(VeilRing));

    public static readonly StyledProperty<double> VeilRingThicknessProperty =
        AvaloniaProperty.Register<IconButton, double>(nameof(VeilRingThickness));

    // As an icon's own default.
    private const double IconSize = 56;

    static IconButton()
    {
        // A button that does nothing must still say what it is, and why it does nothing.
        ToolTip.ShowOnDisabledProperty.OverrideDefaultValue<IconButton>(true);
        AffectsRender<IconButton>(
            IconProperty, ForegroundProperty, BackgroundProperty, BorderBrushProperty, CornerRadiusProperty, VeilProperty, VeilRingProperty,
            VeilRingThicknessProperty);
        AffectsMeasure<IconButton>(IconProperty, BorderThicknessProperty);
    }

    public IconKind Icon
    {
        get => GetValue(IconProperty);
        set => SetValue(IconProperty, value);
    }

    public string? Label
    {
        get => GetValue(LabelProperty);
        set => SetValue(LabelProperty, value);
    }

    /// <summary>Why the button cannot be pressed when it is disabled, such as what must be done first.</summary>
    public string? DisabledTip
    {
        get => GetValue(DisabledTipProperty);
        set => SetValue(DisabledTipProperty, value);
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

    private bool DrawsItsFace => Template is null;

    public override void Render(DrawingContext context)
    {
        if (!DrawsItsFace)
        {
            return;
        }

        var size = Bounds.Size;
        var ring = BorderThickness.Top;
        DrawPlate(context, size, Background, BorderBrush, ring, CornerRadius);
        var inner = new Rect(size).Deflate(ring);
        var iconTop = LayoutHelper.RoundLayoutValue((inner.Height - IconSize) / 2, LayoutHelper.GetLayoutScale(this));
        Controls.Icon.Draw(context, this, Icon, IconSize, Foreground, new Rect(inner.X, inner.Y + iconTop, inner.Width, IconSize));
        DrawPlate(context, size, Veil, VeilRing, VeilRingThickness, CornerRadius);
    }

    protected override Size MeasureOverride(Size availableSize)
    {
        if (!DrawsItsFace)
        {
            return base.MeasureOverride(availableSize);
        }

        // Icon buttons have rings of one thickness all round.
        var ring = BorderThickness.Top;
        var icon = Icon == IconKind.None ? 0 : IconSize;
        return new Size(icon + (2 * ring), icon + (2 * ring));
    }

    protected override void OnPropertyChanged(AvaloniaPropertyChangedEventArgs change)
    {
        base.OnPropertyChanged(change);
        if (change.Property == LabelProperty)
        {
            AutomationProperties.SetName(this, Label);
        }
        else if (change.Property == DisabledTipProperty || change.Property == IsEffectivelyEnabledProperty)
        {
            ExplainWhyDisabled();
        }
    }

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

    /// <summary>The reason stands in for the theme's tooltip, which comes back once the button can be pressed again.</summary>
    private void ExplainWhyDisabled()
    {
        var reason = IsEffectivelyEnabled ? null : DisabledTip;
        if (reason is null)
        {
            ClearValue(ToolTip.TipProperty);
        }
        else
        {
            ToolTip.SetTip(this, reason);
        }

        AutomationProperties.SetHelpText(this, reason);
    }
}
