namespace Gloamreach.Domain;

/// <summary>The names of the catalogue's cloud tables, which also key their versions.</summary>
public static class TableNames
{
    public const string Models = "Models";
    public const string Upgrades = "Upgrades";
    public const string Formats = "Formats";
    public const string Reference = "Reference";
    public const string Version = "Version";
}
