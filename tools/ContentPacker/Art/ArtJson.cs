/*
 * Loads a JSON object as a dictionary by entry name, and turns a malformed or unreadable file into
 * a ContentException that names the file, so that callers have one kind of error to handle.
 */
using System.Text.Json;

namespace Gloamreach.ContentPacker.Art;

/// <summary>Reads the art folder's JSON files, each of which is one object of named entries.</summary>
internal static class ArtJson
{
    /// <summary>
    /// With these, a missing constructor parameter, a null where the type forbids it, or a repeated
    /// name raises a JsonException instead of passing unnoticed.
    /// </summary>
    private static readonly JsonSerializerOptions Options = new()
    {
        PropertyNameCaseInsensitive = true,
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
        AllowDuplicateProperties = false,
    };

    public static Dictionary<string, T> Read<T>(string artFolder, string file)
        where T : class
    {
        try
        {
            var json = File.ReadAllText(Path.Combine(artFolder, file));
            var entries = JsonSerializer.Deserialize<Dictionary<string, T?>>(json, Options);
            // The nullable check of the options does not reach the values of a dictionary, so an
            // entry that is null is refused here, by its key. A file holding just null gives an
            // empty dictionary.
            return (entries ?? []).ToDictionary(
                entry => entry.Key,
                entry => entry.Value ?? throw new ContentException($"art/{file}", $"{entry.Key}: it is empty"));
        }
        catch (JsonException error)
        {
            throw new ContentException($"art/{file}", $"{error.Path}: {error.Message}");
        }
        catch (IOException error)
        {
            throw new ContentException($"art/{file}", error.Message);
        }
    }
}
