using System.Windows.Input;
using Avalonia;

namespace Gloamreach.App.Controls;

/// <summary>An entry under its label.</summary>
public sealed class FormField : TitledControl
{
    public static readonly StyledProperty<ICommand?> LeftCommandProperty =
        AvaloniaProperty.Register<FormField, ICommand?>(nameof(LeftCommand));

    public FormField() => LostFocus += (_, _) => LeftCommand.Run();

    /// <summary>Runs when the caret leaves the entry.</summary>
    public ICommand? LeftCommand
    {
        get => GetValue(LeftCommandProperty);
        set => SetValue(LeftCommandProperty, value);
    }
}
