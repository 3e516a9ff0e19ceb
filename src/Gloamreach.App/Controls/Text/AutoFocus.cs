using Avalonia;
using Avalonia.Controls;
using Avalonia.Threading;

namespace Gloamreach.App.Controls;

/// <summary>Puts the caret into an entry, with its text selected, whenever <c>AutoFocus.When</c> becomes true.</summary>
public static class AutoFocus
{
    public static readonly AttachedProperty<bool> WhenProperty =
        AvaloniaProperty.RegisterAttached<TextBox, bool>("When", typeof(AutoFocus));

    /// <summary>Also brings the caret back whenever this value changes.</summary>
    public static readonly AttachedProperty<object?> AfterProperty =
        AvaloniaProperty.RegisterAttached<TextBox, object?>("After", typeof(AutoFocus));

    static AutoFocus()
    {
        WhenProperty.Changed.AddClassHandler<TextBox>((entry, _) => TakeLater(entry));
        AfterProperty.Changed.AddClassHandler<TextBox>((entry, _) => TakeLater(entry));
    }

    public static bool GetWhen(TextBox entry) => entry.GetValue(WhenProperty);

    public static void SetWhen(TextBox entry, bool value) => entry.SetValue(WhenProperty, value);

    public static object? GetAfter(TextBox entry) => entry.GetValue(AfterProperty);

    public static void SetAfter(TextBox entry, object? value) => entry.SetValue(AfterProperty, value);

    private static void TakeLater(TextBox entry)
    {
        if (GetWhen(entry))
        {
            // After layout: until then the entry may still be hidden or outside the window.
            Dispatcher.UIThread.Post(() => Take(entry), DispatcherPriority.Loaded);
        }
    }

    private static void Take(TextBox entry)
    {
        entry.Focus();
        entry.SelectAll();
    }
}
