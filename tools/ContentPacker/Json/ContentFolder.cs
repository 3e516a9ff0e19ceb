using System.Text.Json;

namespace Gloamreach.ContentPacker;

/// <summary>Opens the JSON files of the content folder, and remembers them for the final check.</summary>
internal sealed class ContentFolder(string root)
{
    private static readonly JsonDocumentOptions HandWritten = new()
    {
        AllowTrailingCommas = true,
        CommentHandling = JsonCommentHandling.Skip,
    };

    private readonly List<ContentEntry> _opened = [];

    /// <summary>The entries of one file that holds a list.</summary>
    public List<ContentEntry> ListIn(string file) => Open(Path.Combine(root, file)).AsList();

    /// <summary>Every file of a subfolder, in the order of their names.</summary>
    public List<ContentEntry> FilesIn(string subfolder)
    {
        var path = Path.Combine(root, subfolder);
        return Directory.Exists(path)
            ? [.. Directory.GetFiles(path, "*.json").Order(StringComparer.Ordinal).Select(Open)]
            : throw new ContentException(path, "the folder is missing.");
    }

    public void RejectUnknownMembers() => _opened.ForEach(file => file.RejectUnknownMembers());

    private ContentEntry Open(string path)
    {
        try
        {
            using var document = JsonDocument.Parse(File.ReadAllText(path), HandWritten);
            var entry = new ContentEntry(path, "", document.RootElement.Clone());
            _opened.Add(entry);
            return entry;
        }
        catch (JsonException failure)
        {
            throw new ContentException($"{path}({failure.LineNumber + 1})", failure.Message);
        }
        catch (IOException failure)
        {
            throw new ContentException(path, failure.Message);
        }
    }
}
