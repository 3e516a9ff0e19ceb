using System.Windows.Input;
using Avalonia;
using Avalonia.Controls;

namespace Gloamreach.App.Controls;

/// <summary>The top of a screen: the way out, the title, and the screen's buttons as its content.</summary>
public sealed class TitleBar : ContentControl
{
    public static readonly StyledProperty<string?> TitleProperty = AvaloniaProperty.Register<TitleBar, string?>(nameof(Title));
    public static readonly StyledProperty<bool> LeadsHomeProperty = AvaloniaProperty.Register<TitleBar, bool>(nameof(LeadsHome));
    public static readonly StyledProperty<ICommand?> CommandProperty = AvaloniaProperty.Register<TitleBar, ICommand?>(nameof(Command));

    // About as many letters as fit beside one button at full size.
    private const int LongTitle = 24;

    public string? Title
    {
        get => GetValue(TitleProperty);
        set => SetValue(TitleProperty, value);
    }

    /// <summary>The way out is "Home" rather than "Back".</summary>
    public bool LeadsHome
    {
        get => GetValue(LeadsHomeProperty);
        set => SetValue(LeadsHomeProperty, value);
    }

    public ICommand? Command
    {
        get => GetValue(CommandProperty);
        set => SetValue(CommandProperty, value);
    }

    protected override void OnPropertyChanged(AvaloniaPropertyChangedEventArgs change)
    {
        base.OnPropertyChanged(change);
        if (change.Property == TitleProperty)
        {
            PseudoClasses.Set(":long", Title?.Length > LongTitle);
        }
    }
}
