/*
 * Filters at two points: typed text before the base class inserts it, and each value of the Text
 * property by coercion, which also covers pasting and bindings. Both use the same digit filter, so
 * they can't disagree. Leaving the entry then runs a command, by which time the text holds digits
 * only.
 */
using System.Windows.Input;
using Avalonia;
using Avalonia.Controls;
using Avalonia.Input;

namespace Gloamreach.App.Controls;

/// <summary>An entry that takes digits only, typed or pasted.</summary>
public sealed class DigitsBox : TextBox
{
    public static readonly StyledProperty<ICommand?> EditEndedCommandProperty =
        AvaloniaProperty.Register<DigitsBox, ICommand?>(nameof(EditEndedCommand));

    /// <summary>
    /// Coercion runs on whatever is set, so "12a3" becomes "123", and null becomes a text without
    /// characters.
    /// </summary>
    static DigitsBox() => TextProperty.OverrideMetadata<DigitsBox>(new(coerce: (_, text) => Digits(text)));

    /// <summary>Runs when the entry loses the focus.</summary>
    public ICommand? EditEndedCommand
    {
        get => GetValue(EditEndedCommandProperty);
        set => SetValue(EditEndedCommandProperty, value);
    }

    /// <summary>
    /// Takes the theme of a plain TextBox; under its own type the control would find no template
    /// there.
    /// </summary>
    protected override Type StyleKeyOverride => typeof(TextBox);

    protected override void OnTextInput(TextInputEventArgs e)
    {
        // Must come before the base call, which inserts what the event then carries.
        e.Text = Digits(e.Text);
        base.OnTextInput(e);
    }

    protected override void OnLostFocus(FocusChangedEventArgs e)
    {
        base.OnLostFocus(e);
        EditEndedCommand.Run();
    }

    /// <summary>
    /// Keeps 0 to 9 only, not the digits of other scripts. Signs and separators are dropped as
    /// well, so "-1.5" gives "15".
    /// </summary>
    private static string Digits(string? text) => string.Concat((text ?? "").Where(char.IsAsciiDigit));
}
