using Avalonia.Controls;
using Avalonia.Input.Platform;

namespace Gloamreach.App.Shell;

/// <summary>The system's clipboard, reached through the window.</summary>
public sealed class SystemClipboard
{
    internal TopLevel? Window { get; set; }

    /// <summary>False when there is no clipboard to write to.</summary>
    public async Task<bool> TrySetTextAsync(string text)
    {
        if (Window?.Clipboard is not { } clipboard)
        {
            return false;
        }

        await clipboard.SetTextAsync(text);
        return true;
    }
}
