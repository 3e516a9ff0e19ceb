using Avalonia;

namespace Gloamreach.App.Controls;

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
