namespace Gloamreach.Sharing;

/// <summary>What the scan panel says while a text is being read, and once its record has been taken.</summary>
public sealed record ScanWording(string Reading, string Taken)
{
    public const string Processing = "Processing Code....";

    private const string BuildingCrew = "Scan Successful building crew, please wait...";

    /// <summary>For a code that the camera saw; null for a type that is never scanned.</summary>
    public static ScanWording? ForCamera(ScanType type) => type switch
    {
        ScanType.Crew => new(BuildingCrew, "Crew built, please close window"),
        ScanType.Encounter => new("Scan Successful building encounter, please wait...", "Encounter built, please close window."),
        ScanType.EventId => new(Processing, "Scan Event Id Successful, please close window."),
        _ => null,
    };

    /// <summary>For a text that was decoded elsewhere; null for a type that is not taken that way.</summary>
    public static ScanWording? ForDecodedText(ScanType type) => type switch
    {
        ScanType.Crew => new(BuildingCrew, "crew built, please close window"),
        ScanType.Encounter => new("", "encounter built, please close window"),
        _ => null,
    };
}
