using Avalonia;

namespace Gloamreach.App.Controls;

/// <summary>What an empty list shows: an icon, a title, and as its content what to do next.</summary>
public sealed class EmptyState : TitledControl
{
    public static readonly StyledProperty<IconKind> IconProperty = IconButton.IconProperty.AddOwner<EmptyState>();

    public IconKind Icon
    {
        get => GetValue(IconProperty);
        set => SetValue(IconProperty, value);
    }
}
