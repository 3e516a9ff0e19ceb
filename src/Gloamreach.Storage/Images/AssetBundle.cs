using System.IO.Compression;

namespace Gloamreach.Storage;

/// <summary>A zip archive of pictures, each known by its file name without the extension.</summary>
internal sealed class AssetBundle : IDisposable
{
    private readonly ZipArchive _archive;
    private readonly Dictionary<string, ZipArchiveEntry> _entries = new(StringComparer.OrdinalIgnoreCase);

    private AssetBundle(ZipArchive archive)
    {
        _archive = archive;
        foreach (var entry in archive.Entries)
        {
            _entries.TryAdd(Path.GetFileNameWithoutExtension(entry.Name), entry);
        }
    }

    /// <summary>The bundle, or null when it is missing or no archive.</summary>
    public static AssetBundle? TryOpen(string path)
    {
        try
        {
            return new AssetBundle(ZipFile.OpenRead(path));
        }
        catch (Exception failure) when (failure is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>The picture of that name, which may carry an extension such as ".jpg"; null when there is none.</summary>
    public byte[]? Read(string name)
    {
        if (!_entries.TryGetValue(name, out var entry) && !_entries.TryGetValue(Path.GetFileNameWithoutExtension(name), out entry))
        {
            return null;
        }

        using var stream = entry.Open();
        var bytes = new byte[entry.Length];
        stream.ReadExactly(bytes);
        return bytes;
    }

    public void Dispose() => _archive.Dispose();
}
