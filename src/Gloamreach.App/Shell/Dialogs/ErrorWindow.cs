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

/// <summary>The error console's lines, under the last message that the user had to see.</summary>
public sealed class ErrorDialog(ErrorConsole console) : Dialog
{
    public string? Alert => console.LastAlert;

    public string Text => console.Text.TrimEnd();

    public override void OnEnter() => Close();

    protected internal override void OnOpened() => console.Changed += Refresh;

    protected override void OnClosed() => console.Changed -= Refresh;

    private void Refresh() => Dispatcher.UIThread.Post(() => OnPropertyChanged(string.Empty));
}
