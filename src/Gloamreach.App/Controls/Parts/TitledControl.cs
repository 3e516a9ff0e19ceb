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
