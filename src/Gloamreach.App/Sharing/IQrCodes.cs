namespace Gloamreach.App.Sharing;

/// <summary>
/// The app's one QR panel. A scan gives its record as soon as a good code is read, while the panel stays open for the user to
/// close; it gives null when the panel is closed first. A code of the wrong kind, or a damaged one, never reaches the caller.
/// </summary>
public interface IQrCodes
{
    void DisplayQRCode(Crew crew);

    void DisplayQRCode(Encounter encounter);

    Task<Crew?> ScanCrewQRCode();

    /// <summary>A scanned encounter has a deployment, a strategy and a format of this app's catalogue.</summary>
    Task<Encounter?> ScanEncounterQRCode();

    Task<Guid?> ScanEventEncounterQRCode();
}
