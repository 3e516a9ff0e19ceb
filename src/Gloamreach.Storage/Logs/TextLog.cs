namespace Gloamreach.Storage;

/// <summary>A growing text that a screen shows. Start-up writes to it from a worker thread.</summary>
public abstract class TextLog(string text)
{
    private readonly Lock _lock = new();

    /// <summary>Raised on the thread that wrote.</summary>
    public event Action? Changed;

    public string Text { get; private set; } = text;

    protected void Change(Func<string, string> change)
    {
        lock (_lock)
        {
            Text = change(Text);
        }

        Changed?.Invoke();
    }
}

/// <summary>The start screen's list of loading steps.</summary>
public sealed class LoadingLog() : TextLog("Loading App... \n")
{
    /// <summary>Adds a line, or puts the message in place of every occurrence of an earlier text.</summary>
    public void LogLoadingMessageToScreen(string message, string? textToReplace = null) =>
        Change(text => string.IsNullOrEmpty(textToReplace)
            ? text + message + "\n"
            : text.Replace(textToReplace, message, StringComparison.Ordinal));
}

/// <summary>The text of the error window.</summary>
public sealed class ErrorConsole() : TextLog("")
{
    /// <summary>Raised, on the thread that wrote, when the user must see the window.</summary>
    public event Action? Alerted;

    /// <summary>Whether anything has asked for the window in this run; start-up may do so before there is one.</summary>
    public bool HasAlerted { get; private set; }

    /// <summary>Adds a line without opening the window.</summary>
    public void LogErrorMessageToScreen(string message) => Change(text => text + message + "\n");

    /// <summary>Adds a line and opens the window.</summary>
    public void Alert(string message)
    {
        LogErrorMessageToScreen(message);
        HasAlerted = true;
        Alerted?.Invoke();
    }
}
