namespace Gloamreach.Sharing;

/// <summary>What became of a scanned text: its record, or the message that says why it has none.</summary>
public sealed record ScanVerdict<T>(T? Record, string? Refusal = null);

/// <summary>Takes a scanned text only if it is whole and of the kind that the scan is for.</summary>
public static class ScannedCodes
{
    public static ScanVerdict<Crew> ReadCrew(string text, Catalogue catalogue) =>
        Judge(CrewShareText.CreateCrewFromString(text, catalogue), "a crew");

    public static ScanVerdict<Encounter> ReadEncounter(string text, Catalogue catalogue) =>
        Judge(EncounterShareText.CreateEncounterFromString(text, catalogue), "an encounter");

    public static ScanVerdict<Guid?> ReadEventId(string text)
    {
        try
        {
            return text.Length == 0 ? new(null, $"Scan result: {text}") : new(Guid.Parse(text));
        }
        catch (FormatException failure)
        {
            return new(null, $"{WrongKind("an event id")}\n{failure.Message}");
        }
    }

    private static ScanVerdict<T> Judge<T>(Reading<T> reading, string kind)
        where T : class => reading.Outcome switch
        {
            ReadingOutcome.Complete => new(reading.Record),
            ReadingOutcome.WrongKind => new(null, WrongKind(kind)),
            ReadingOutcome.UnknownFormat => new(null, "This encounter was set up from a format that this app does not hold."),
            _ => new(null, "This code is damaged or incomplete, so nothing was taken from it."),
        };

    private static string WrongKind(string kind) => $"This code does not hold {kind}.";
}
