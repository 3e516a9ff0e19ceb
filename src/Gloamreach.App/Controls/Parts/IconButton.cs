using Avalonia;
using Avalonia.Automation;
using Avalonia.Controls;
using Avalonia.Controls.Primitives;

namespace Gloamreach.App.Controls;

/// <summary>
/// A button with an icon and a label. By default it shows the icon alone, with the label as its tooltip; the themes
/// <c>WideButton</c>, <c>Tile</c> and <c>Chip</c> show both. While it is disabled, its tooltip says why, when it is told.
/// </summary>
public class IconButton : Button
{
    public static readonly StyledProperty<IconKind> IconProperty = AvaloniaProperty.Register<IconButton, IconKind>(nameof(Icon));
    public static readonly StyledProperty<string?> LabelProperty = AvaloniaProperty.Register<IconButton, string?>(nameof(Label));
    public static readonly StyledProperty<string?> DisabledTipProperty =
        AvaloniaProperty.Register<IconButton, string?>(nameof(DisabledTip));

    private IconFace? _face;

    // A button that does nothing must still say what it is, and why it does nothing.
    static IconButton() => ToolTip.ShowOnDisabledProperty.OverrideDefaultValue<IconButton>(true);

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

    protected override void OnApplyTemplate(TemplateAppliedEventArgs e)
    {
        base.OnApplyTemplate(e);
        _face = e.NameScope.Find<IconFace>("PART_Face");
    }

    protected override void OnPropertyChanged(AvaloniaPropertyChangedEventArgs change)
    {
        base.OnPropertyChanged(change);
        if (_face is not null)
        {
            RedrawFace(change.Property);
        }

        if (change.Property == LabelProperty)
        {
            AutomationProperties.SetName(this, Label);
        }
        else if (change.Property == DisabledTipProperty || change.Property == IsEffectivelyEnabledProperty)
        {
            ExplainWhyDisabled();
        }
    }

    // The face draws these of the button's own.
    private void RedrawFace(AvaloniaProperty property)
    {
        if (property == IconProperty || property == BorderThicknessProperty)
        {
            _face!.InvalidateMeasure();
            _face.InvalidateVisual();
        }
        else if (property == BackgroundProperty || property == BorderBrushProperty || property == CornerRadiusProperty)
        {
            _face!.InvalidateVisual();
        }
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
