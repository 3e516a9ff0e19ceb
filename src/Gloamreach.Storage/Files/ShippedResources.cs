namespace Gloamreach.Storage;

/// <summary>Reads the content that ships beside the program.</summary>
public sealed class ShippedResources(string folder)
{
    public string PathOf(string relativePath) => Path.Combine(folder, relativePath);

    /// <summary>The list in the resource of that name, or null when there is no such resource.</summary>
    public List<T>? Read<T>(string name)
    {
        var path = PathOf($"{ResourceUtility.DataPath}/{name}.bytes");
        return File.Exists(path) ? GraphSerializer.Deserialize<List<T>>(File.ReadAllBytes(path)) : null;
    }
}
