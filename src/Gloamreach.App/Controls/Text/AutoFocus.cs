using Avalonia;
using Avalonia.Controls;
using Avalonia.Threading;

namespace Gloamreach.App.Controls;

/// <summary>Puts the caret into an entry, with its text selected, whenever <c>AutoFocus.When</c> becomes true.</summary>
public static class AutoFocus
{
    public static readonly AttachedProperty<bool> WhenProperty = AvaloniaProperty.RegisterAttached<TextBox, bool>("When", typeof(AutoFocus));

    static AutoFocus() => WhenProperty.Changed.AddClassHandler<TextBox>((entry, _) =>
    {
        if (GetWhen(entry))
        {
            // After layout: until then the entry may still be hidden or outside the window.
            Dispatcher.UIThread.Post(() => Take(entry), DispatcherPriority.Loaded);
        }
    });

    public static bool GetWhen(TextBox entry) => entry.GetValue(WhenProperty);

    public static void SetWhen(TextBox entry, bool value) => entry.SetValue(WhenProperty, value);

    private static void Take(TextBox entry)
    {
        entry.Focus();
        entry.SelectAll();
    }
}
