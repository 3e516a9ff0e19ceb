namespace Gloamreach.Storage;

/// <summary>The folders of the content that ships beside the program.</summary>
public static class ResourceUtility
{
    public const string DataPath = "Data";
    public const string SpritePath = "Sprites";
    public const string FactionHeaderPath = $"{SpritePath}/FactionHeaders/";
    public const string FactionPointSymbolPath = $"{SpritePath}/FactionPointSymbols/";
    public const string FactionSymbolPath = $"{SpritePath}/FactionSymbols/";
    public const string BackgroundPath = $"{SpritePath}/Backgrounds/";
    public const string AssetBundlePath = "AssetBundles/Desktop/";
}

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
