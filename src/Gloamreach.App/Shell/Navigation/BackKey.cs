using Avalonia.Controls;
using Avalonia.Input;
using Avalonia.Interactivity;
using Gloamreach.App.Controls;

namespace Gloamreach.App.Shell;

/// <summary>Escape as the back key. Holding it down goes back once, not all the way out of the app.</summary>
internal sealed class BackKey(KeyPresses keys, Action back)
{
    public void Attach(Window window) => window.AddHandler(InputElement.KeyDownEvent, OnKeyDown, RoutingStrategies.Tunnel);

    private void OnKeyDown(object? sender, KeyEventArgs e)
    {
        if (e.Key != Key.Escape)
        {
            return;
        }

        e.Handled = true;
        if (!keys.IsRepeat(e))
        {
            back();
        }
    }
}
