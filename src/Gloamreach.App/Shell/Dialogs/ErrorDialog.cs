using System.Windows.Input;
using Avalonia.Threading;
using Gloamreach.Storage;

namespace Gloamreach.App.Shell;

/// <summary>The error console's lines, under the last message that the user had to see.</summary>
public sealed class ErrorDialog(ErrorConsole console) : Dialog
{
    public string? Alert => console.LastAlert;

    public string Text => console.Text.TrimEnd();

    public override ICommand EnterCommand => CloseCommand;

    protected internal override void OnOpened() => console.Changed += Refresh;

    protected override void OnClosed() => console.Changed -= Refresh;

    private void Refresh() => Dispatcher.UIThread.Post(() => OnPropertyChanged(string.Empty));
}
