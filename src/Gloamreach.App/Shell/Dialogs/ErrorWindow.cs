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
            _ = navigator.ShowAsync(new ErrorDialog(console));
        }
    }

    /// <summary>Posted, so that the window opens over whatever the failing operation goes on to show.</summary>
    internal void OpenOnAlerts()
    {
        console.Alerted += () => Dispatcher.UIThread.Post(Show);
        if (console.HasAlerted)
        {
            Show();
        }
    }
}

/// <summary>The error console's lines, the latest first.</summary>
public sealed class ErrorDialog(ErrorConsole console) : Dialog
{
    public string Text => string.Join("\n\n", console.Entries.Reverse());

    public override void OnEnter() => Close();

    protected internal override void OnOpened() => console.Changed += Refresh;

    protected override void OnClosed() => console.Changed -= Refresh;

    private void Refresh() => Dispatcher.UIThread.Post(() => OnPropertyChanged(nameof(Text)));
}
