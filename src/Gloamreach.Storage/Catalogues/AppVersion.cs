using System.Globalization;

namespace Gloamreach.Storage;

/// <summary>Compares the running version with the one that last ran: a newer app brings its own catalogue.</summary>
public sealed class AppVersion(string runningVersion, FileIOWrapper files, ErrorConsole console)
{
    private readonly decimal? _running =
        decimal.TryParse(runningVersion, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out var number) ? number : null;

    /// <summary>The stored version; 0 until it has been read.</summary>
    public decimal Stored { get; private set; }

    public bool ShouldReloadResourceData => _running is not { } running || Stored < running;

    internal void LoadAppVersion()
    {
        console.LogErrorMessageToScreen("Loading AppVersion...");
        try
        {
            var stored = files.LoadAppVersionFromLocalStore();
            Stored = stored == decimal.MinValue ? 1.0m : stored;
            console.LogErrorMessageToScreen("AppVersion Loaded.");
        }
        catch (Exception failure)
        {
            console.LogErrorMessageToScreen("Error Loading App Version: " + failure.Message);
        }
    }

    /// <summary>The file moves on only with the catalogue: otherwise the next start would trust an older app's files.</summary>
    internal void SaveAppVersion(bool isCatalogueStored)
    {
        var running = _running ?? throw new FormatException($"The app version \"{runningVersion}\" is not a decimal number.");
        if (Stored < running && isCatalogueStored)
        {
            files.SaveAppVersionToLocalStore(running);
        }

        Stored = Math.Max(Stored, running);
    }
}
