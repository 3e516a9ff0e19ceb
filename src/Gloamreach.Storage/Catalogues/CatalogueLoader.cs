using System.Runtime.Serialization;

namespace Gloamreach.Storage;

/// <summary>
/// Loads the four catalogue lists at start-up, each from its local file or from the shipped resource, and writes it back.
/// No failure leaves this class: it is reported on the error console and start-up goes on.
/// </summary>
public sealed class CatalogueLoader(FileIOWrapper files, ShippedResources shipped, LoadingLog log, ErrorConsole console)
{
    /// <summary>A list could not be written back, so its file may still be an older app's.</summary>
    public bool HasFailedToWrite { get; private set; }

    public List<ModelCard> LoadModelsFromLocalStorage(bool reload) =>
        Load(new Source<ModelCard>("Models", "Models", files.LoadModelsFromLocalStore, files.SaveModelsToLocalStore), reload);

    public List<Upgrade> LoadUpgradesFromLocalStorage(bool reload) =>
        Load(new Source<Upgrade>("Upgrades", "Upgrades", files.LoadUpgradesFromLocalStore, files.SaveUpgradesToLocalStore), reload);

    public List<Format> LoadFormatsFromLocalStorage(bool reload) =>
        Load(new Source<Format>("Formats", "Formats", files.LoadFormatsFromLocalStore, files.SaveFormatsToLocalStore), reload);

    public List<Reference> LoadReferencesFromLocalStorage(bool reload) =>
        Load(
            new Source<Reference>("References", "Refrences", files.LoadReferencesFromLocalStore, files.SaveReferencesToLocalStore),
            reload);

    private List<T> Load<T>(Source<T> source, bool reload)
    {
        log.LogLoadingMessageToScreen($"{source.Name} Loading...");
        List<T> list = [];
        try
        {
            list = Read(source, reload);
        }
        catch (Exception failure)
        {
            // The empty list is written back below, so the next start takes the shipped resource.
            console.LogErrorMessageToScreen($"Error Loading {source.Word}: {Describe(failure)}. Please submit a bug form with this error.");
        }

        try
        {
            source.Save(list);
        }
        catch (Exception failure)
        {
            HasFailedToWrite = true;
            console.LogErrorMessageToScreen(failure.Message);
        }

        log.LogLoadingMessageToScreen($"{source.Name} Loaded", $"{source.Name} Loading...");
        return list;
    }

    private List<T> Read<T>(Source<T> source, bool reload)
    {
        try
        {
            return !reload && LoadLocal(source) is { Count: > 0 } local ? local : shipped.Read<T>(source.Name) ?? [];
        }
        catch (Exception failure) when (failure is EndOfStreamException or SerializationException or InvalidCastException)
        {
            console.LogErrorMessageToScreen(
                $"Error Reading {source.Word} From Local Storage: {Describe(failure)}\n Trying to refresh data.");
            var refreshed = shipped.Read<T>(source.Name) ?? throw new FileNotFoundException($"The shipped {source.Name} are missing");
            console.LogErrorMessageToScreen($"{source.Word} Reloaded. Please close the window.");
            return refreshed;
        }
    }

    /// <summary>
    /// A sound file of another kind of data (<see cref="InvalidCastException"/>) is as damaged as one cut short; so is a
    /// list in which a record is missing, which would leave holes in the catalogue.
    /// </summary>
    private static List<T>? LoadLocal<T>(Source<T> source)
    {
        var local = source.LoadLocal();
        return local is not null && local.Exists(item => item is null)
            ? throw new SerializationException($"The local {source.Name} hold an entry that is not a record.")
            : local;
    }

    private static string Describe(Exception failure) => $"Exception Type - {failure.GetType().Name}, Message - {failure.Message}";

    /// <param name="Name">Names the shipped resource and the line of the loading log.</param>
    /// <param name="Word">Names the list in error messages.</param>
    private sealed record Source<T>(string Name, string Word, Func<List<T>?> LoadLocal, Action<List<T>> Save);
}
