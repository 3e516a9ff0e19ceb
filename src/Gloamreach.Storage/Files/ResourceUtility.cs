/*
 * Relative, compile-time paths; ShippedResources.Read combines DataPath with its own folder to
 * find a resource.
 */
namespace Gloamreach.Storage;

/// <summary>The folders of the content that ships beside the program.</summary>
public static class ResourceUtility
{
    /// <summary>
    /// Has no trailing slash because Read adds one: the name "Cards" gives Data/Cards.bytes.
    /// </summary>
    public const string DataPath = "Data";
    public const string SpritePath = "Sprites";
    /// <summary>
    /// Ends in a slash, unlike SpritePath, so a file name can follow directly.
    /// </summary>
    public const string FactionHeaderPath = $"{SpritePath}/FactionHeaders/";
    public const string FactionPointSymbolPath = $"{SpritePath}/FactionPointSymbols/";
    public const string FactionSymbolPath = $"{SpritePath}/FactionSymbols/";
    public const string BackgroundPath = $"{SpritePath}/Backgrounds/";
    public const string AssetBundlePath = "AssetBundles/Desktop/";
}
