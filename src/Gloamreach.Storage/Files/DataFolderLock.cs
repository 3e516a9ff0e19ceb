namespace Gloamreach.Storage;

/// <summary>Keeps a second process away from a data folder: each would overwrite the other's saves.</summary>
public static class DataFolderLock
{
    /// <summary>
    /// The lock, held until it is disposed or the process ends; null when another process holds it. A folder that may be
    /// read but not written fails here, with or without a lock in it, before anything is read from it.
    /// </summary>
    public static IDisposable? TryAcquire(string folder)
    {
        Directory.CreateDirectory(folder);
        var path = Path.Combine(folder, ".lock");
        FileStream held;
        try
        {
            held = new FileStream(path, FileMode.OpenOrCreate, FileAccess.Read, FileShare.None);
        }
        catch (IOException) when (File.Exists(path))
        {
            return null;
        }

        try
        {
            MayWriteIn(folder);
            return held;
        }
        catch
        {
            held.Dispose();
            throw;
        }
    }

    /// <summary>
    /// An existing lock opens without the right to write in its folder, which every save needs for its temporary file; so a
    /// file of the same kind is made there and taken away again.
    /// </summary>
    private static void MayWriteIn(string folder)
    {
        var probe = Path.Combine(folder, ".lock.tmp");
        new FileStream(probe, FileMode.Create, FileAccess.Write, FileShare.None).Dispose();
        File.Delete(probe);
    }
}
