namespace Gloamreach.Storage;

/// <summary>The start screen's list of loading steps. Start-up writes it from a worker thread.</summary>
public sealed class LoadingLog
{
    /// <summary>Raised on the thread that wrote.</summary>
    public event Action? Changed;

    public string Text { get; private set; } = "Loading App... \n";

    /// <summary>Adds a line, or puts the message in place of every occurrence of an earlier text.</summary>
    public void LogLoadingMessageToScreen(string message, string? textToReplace = null)
    {
        Text = string.IsNullOrEmpty(textToReplace) ? Text + message + "\n" : Text.Replace(textToReplace, message, StringComparison.Ordinal);
        Changed?.Invoke();
    }
}
