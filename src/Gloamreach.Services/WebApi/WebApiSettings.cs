namespace Gloamreach.Services;

/// <summary>The "WebApi" section of the settings. While no root is set, every request fails at once.</summary>
public sealed class WebApiSettings
{
    /// <summary>The address under which the scripts lie, such as "https://example.org/Scripts/php".</summary>
    public string Root { get; set; } = "";

    /// <summary>Shared with the web API: sent with the account lookup, and the source of the key of its answer.</summary>
    public string PassPhrase { get; set; } = "";

    /// <summary>The cipher's 16 bytes, in Base64.</summary>
    public string InitializationVector { get; set; } = "";
}
