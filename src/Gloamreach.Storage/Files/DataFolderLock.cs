namespace Gloamreach.Storage;

/// <summary>Keeps a second process away from a data folder: each would overwrite the other's saves.</summary>
public static class DataFolderLock
{
    /// <summary>The lock, held until it is disposed or the process ends; null when another process holds it.</summary>
    public static IDisposable? TryAcquire(string folder)
    {
        Directory.CreateDirectory(folder);
        var path = Path.Combine(folder, ".lock");
        try
        {
            return new FileStream(path, FileMode.OpenOrCreate, FileAccess.Read, FileShare.None);
        }
        catch (IOException) when (File.Exists(path))
        {
            return null;
        }
    }
}
