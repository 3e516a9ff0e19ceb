using Gloamreach.App.Controls;
using Gloamreach.App.Shell;
using Gloamreach.Sharing;
using Gloamreach.Storage;

namespace Gloamreach.App.Sharing;

/// <summary>
/// Opens the QR panel, to show a code or to scan one. A scan gives its record as soon as a good code is read, while the panel
/// stays open for the user to close; it gives null when the panel is closed first. A code of the wrong kind, or a damaged one,
/// never reaches the caller.
/// </summary>
public sealed class QRCodeWrapper(Navigator navigator, CatalogueStore catalogue, QrScanner scanner)
{
    public void DisplayQRCode(Crew crew) => navigator.Open(new QrCodeScreen(
        "Share Crew",
        crew.Name,
        () => CrewShareText.CreateCrewString(crew),
        unwritable: "This crew has no faction, so it cannot be shared.")
    {
        Crew = CrewFace.Of(crew),
        Hint = "On the other device, open Crews and press Scan.",
    });

    public void DisplayQRCode(Encounter encounter) => navigator.Open(new QrCodeScreen(
        "Share Encounter",
        encounter.EncounterName,
        () => EncounterShareText.CreateEncounterString(encounter),
        unwritable: "This encounter needs a deployment and a strategy before it can be shared.")
    {
        Detail = $"{encounter.Deployment?.DeploymentName} · {encounter.Strategy?.StrategyName}".Trim(' ', '·'),
        Hint = "On the other device, begin a new encounter and press Scan.",
    });

    public Task<Crew?> ScanCrewQRCode() =>
        ScanQRCode(ScanType.Crew, "Scan a Crew", text => ScannedCodes.ReadCrew(text, catalogue.Current));

    /// <summary>A scanned encounter has a deployment, a strategy and a format of this app's catalogue.</summary>
    public Task<Encounter?> ScanEncounterQRCode() =>
        ScanQRCode(ScanType.Encounter, "Scan an Encounter", text => ScannedCodes.ReadEncounter(text, catalogue.Current));

    public Task<Guid?> ScanEventEncounterQRCode() => ScanQRCode(ScanType.EventId, "Scan an Event Id", ScannedCodes.ReadEventId);

    private async Task<T?> ScanQRCode<T>(ScanType type, string title, Func<string, ScanVerdict<T>> read)
    {
        var scanned = new TaskCompletionSource<T?>();
        var screen = new QrScanScreen(type, title, scanner, text =>
        {
            var verdict = read(text);
            if (verdict.Refusal is null)
            {
                scanned.TrySetResult(verdict.Record);
            }

            return verdict.Refusal;
        });
        navigator.Open(screen);
        return await Task.WhenAny(scanned.Task, screen.Closed) == scanned.Task ? await scanned.Task : default;
    }
}
