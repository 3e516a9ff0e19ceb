namespace Gloamreach.Sharing;

/// <summary>What a scan expects. The share texts carry no mark of their kind.</summary>
public enum ScanType
{
    Crew = 0,
    Encounter = 1,
    Format = 2,
    EventId = 3,
}

public static class ScanTypeExtension
{
    public static ScanType ToScanTypeFromString(this string? scanType) => Enum.GetNames<ScanType>().Contains(scanType)
        ? Enum.Parse<ScanType>(scanType!)
        : throw new NotImplementedException($"{scanType} could not be found.");
}
