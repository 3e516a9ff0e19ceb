using Avalonia;
using Avalonia.Automation;
using Avalonia.Controls;

namespace Gloamreach.App.Controls;

/// <summary>
/// A button with an icon and a label. By default it shows the icon alone, with the label as its tooltip; the themes
/// <c>WideButton</c>, <c>Tile</c> and <c>Chip</c> show both.
/// </summary>
public class IconButton : Button
{
    public static readonly StyledProperty<IconKind> IconProperty = AvaloniaProperty.Register<IconButton, IconKind>(nameof(Icon));
    public static readonly StyledProperty<string?> LabelProperty = AvaloniaProperty.Register<IconButton, string?>(nameof(Label));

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

    protected override void OnPropertyChanged(AvaloniaPropertyChangedEventArgs change)
    {
        base.OnPropertyChanged(change);
        if (change.Property == LabelProperty)
        {
            AutomationProperties.SetName(this, Label);
        }
    }
}
