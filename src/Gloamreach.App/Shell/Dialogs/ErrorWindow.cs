using Avalonia.Threading;
using Gloamreach.Storage;

namespace Gloamreach.App.Shell;

/// <summary>Opens the error window: on request, and whenever the error console has something that the user must see.</summary>
public sealed class ErrorWindow(Navigator navigator, ErrorConsole console)
{
    public void Show()
    {
        if (navigator.Top is not ErrorDialog)
        {
            navigator.Open(new ErrorDialog(console));
        }
    }

    /// <summary>Posted, so that the window opens over whatever the failing operation goes on to show.</summary>
    internal void OpenOnAlerts()
    {
        console.Alerted += () => Dispatcher.UIThread.Post(Show);
        if (console.LastAlert is not null)
        {
            Show();
        }
    }
}
