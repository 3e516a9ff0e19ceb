using Avalonia;
using Avalonia.Controls;

namespace Gloamreach.App.Controls;

/// <summary>A content control with a title; each subclass has its own look in the theme.</summary>
public abstract class TitledControl : ContentControl
{
    public static readonly StyledProperty<string?> TitleProperty = AvaloniaProperty.Register<TitledControl, string?>(nameof(Title));

    public string? Title
    {
        get => GetValue(TitleProperty);
        set => SetValue(TitleProperty, value);
    }
}

/// <summary>A brass heading and a hairline, with its content at the right end.</summary>
public sealed class SectionHeader : TitledControl;

/// <summary>The frame of every dialog: a title, content that scrolls when it is long, and buttons below.</summary>
public sealed class DialogFrame : TitledControl
{
    public static readonly StyledProperty<object?> ButtonsProperty = AvaloniaProperty.Register<DialogFrame, object?>(nameof(Buttons));

    public object? Buttons
    {
        get => GetValue(ButtonsProperty);
        set => SetValue(ButtonsProperty, value);
    }
}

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
