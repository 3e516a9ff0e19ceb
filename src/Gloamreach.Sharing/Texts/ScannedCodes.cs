namespace Gloamreach.Sharing;

/// <summary>What became of a scanned text, and the message that says so. A refused code has no record.</summary>
public sealed record ScanVerdict<T>(T? Record, string Message);

/// <summary>Takes a scanned text only if it is whole and of the kind that the scan is for.</summary>
public static class ScannedCodes
{
    public static ScanVerdict<Crew> ReadCrew(string text, Catalogue catalogue) =>
        Judge(CrewShareText.CreateCrewFromString(text, catalogue), "a crew", "Crew built, please close window");

    public static ScanVerdict<Encounter> ReadEncounter(string text, Catalogue catalogue) =>
        Judge(EncounterShareText.CreateEncounterFromString(text, catalogue), "an encounter", "Encounter built, please close window.");

    public static ScanVerdict<Guid?> ReadEventId(string text) => Guid.TryParse(text, out var eventId)
        ? new(eventId, "Scan Event Id Successful, please close window.")
        : new(null, WrongKind("an event id"));

    private static ScanVerdict<T> Judge<T>(Reading<T> reading, string kind, string success)
        where T : class => reading.Outcome switch
        {
            ReadingOutcome.Complete => new(reading.Record, success),
            ReadingOutcome.WrongKind => new(null, WrongKind(kind)),
            ReadingOutcome.UnknownFormat => new(null, "This encounter was set up from a format that this app does not hold."),
            _ => new(null, "This code is damaged or incomplete, so nothing was taken from it."),
        };

    private static string WrongKind(string kind) => $"This code does not hold {kind}.";
}
