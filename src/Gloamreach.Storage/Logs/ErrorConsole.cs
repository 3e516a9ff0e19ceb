using System.Collections.Concurrent;

namespace Gloamreach.Storage;

/// <summary>The text of the error window. Any thread may write to it; its events are raised on the thread that wrote.</summary>
public sealed class ErrorConsole
{
    private readonly ConcurrentQueue<string> _lines = new();

    public event Action? Changed;

    /// <summary>Raised when the user must see the window.</summary>
    public event Action? Alerted;

    public string Text => string.Concat(_lines.Select(line => line + "\n"));

    /// <summary>The last message that asked for the window; start-up may ask before there is one.</summary>
    public string? LastAlert { get; private set; }

    /// <summary>Adds a line without opening the window.</summary>
    public void LogErrorMessageToScreen(string message)
    {
        _lines.Enqueue(message);
        Changed?.Invoke();
    }

    /// <summary>Adds a line and opens the window.</summary>
    public void Alert(string message)
    {
        LastAlert = message;
        LogErrorMessageToScreen(message);
        Alerted?.Invoke();
    }
}
