namespace Gloamreach.Storage;

internal static class AtomicFile
{
    private static readonly bool CanFlushFolders = OperatingSystem.IsLinux() || OperatingSystem.IsMacOS();

    // Read-only, and closed in any program that this one starts.
    private static readonly int ReadOnlyUninherited = OperatingSystem.IsMacOS() ? 0x1000000 : 0x80000;

    /// <summary>Replaces a file so that a crash at any moment leaves either its old content or the new.</summary>
    public static void Write(string path, ReadOnlySpan<byte> bytes)
    {
        var folder = Path.GetDirectoryName(path)!;
        Directory.CreateDirectory(folder);
        var temporary = path + ".tmp";
        var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0);
        try
        {
            using (stream)
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }

            File.Move(temporary, path, overwrite: true);
        }
        catch
        {
            // On a full disk the part that was written would take the room that the next, smaller save needs.
            TryDelete(temporary);
            throw;
        }

        FlushFolder(folder);
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            // The failure of the write is the one to report.
        }
    }

    /// <summary>
    /// Makes the rename itself durable: until its folder is flushed, a power cut can bring back the old file. Windows has no
    /// such call, and a file system that refuses it is left as it is: the new content is in place either way.
    /// </summary>
    private static void FlushFolder(string folder)
    {
        if (CanFlushFolders && CLibrary.Open(folder, ReadOnlyUninherited) is >= 0 and var descriptor)
        {
            _ = CLibrary.Sync(descriptor);
            _ = CLibrary.Close(descriptor);
        }
    }
}
