/*
 * Shares encounter set-ups and crews between apps by QR code, with CameraRig's picture file as the
 * camera of the app that scans. OpenTakerAsync opens that app on a new encounter, with the
 * camera's setting and one crew of its own to choose. The picture must be in place before a scan
 * is clicked, and the panel closed before the page behind it is used or compared.
 */
using Gloamreach.App.Tests.Encounters;
using Gloamreach.Sharing;

namespace Gloamreach.App.Tests.Sharing;

public sealed class EncounterSharingTests : IDisposable
{
    private const string Built = "Encounter built, please close window.";

    private readonly CameraRig _camera = new();

    public void Dispose() => _camera.Dispose();

    [AvaloniaFact]
    public async Task A_set_up_shared_before_its_start_travels_with_its_pool_and_keeps_the_takers_crew()
    {
        using var giver = await SetupSteps.OpenAsync(new AppSetup { Seed = 7 }, "ENCOUNTERS", "NEW ENCOUNTER");
        giver.Fill("Soulstone pool", "35");
        giver.Click("Share this set-up");
        // The picture is taken while the panel with the code is open, so it has to come before
        // CLOSE.
        _camera.PointAt(giver, "qr-encounter");
        giver.ClickEach("CLOSE", "START");

        using var taker = await OpenTakerAsync();
        taker.ClickEach("MY CREW", "Night Assize", "Choose", "Scan a set-up");
        await CameraRig.UntilScannedAsync(taker, Built);
        taker.ClickEach("CLOSE", "START");

        // Both encounters are read after START. Their share texts agree although only the taker
        // chose a crew, so the scan has brought the set-up and left that choice alone.
        var (given, taken) = (giver.Saved.Encounters.Single(), taker.Saved.Encounters.Single());
        Assert.Equal(EncounterShareText.CreateEncounterString(given), EncounterShareText.CreateEncounterString(taken));
        Assert.Equal((35, 5, "Night Assize"), (taken.SoulstonePool, taken.Schemes.Count, taken.Player1Crew?.Name));
    }

    [AvaloniaFact]
    public async Task A_set_up_from_a_format_that_the_app_lacks_replaces_nothing()
    {
        // A new Guid matches no format that the app holds, and the pool of 35 would show if part
        // of the set-up were taken.
        var foreign = TrackerPage.NewGame().With(game => (game.FormatId, game.SoulstonePool) = (Guid.NewGuid(), 35));
        _camera.PointAtCodeOf(EncounterShareText.CreateEncounterString(foreign));
        using var app = await OpenTakerAsync();
        // Compares all the texts of the page before and after, so CLOSE must come first, or the
        // panel's own texts would count as a difference.
        var before = app.Texts;

        app.Click("Scan a set-up");
        await CameraRig.UntilScannedAsync(app, "This encounter was set up from a format that this app does not hold.");
        app.Click("CLOSE");

        Assert.Equal(before, app.Texts);
    }

    [AvaloniaFact]
    public async Task A_scanned_crew_with_a_model_that_the_catalogue_lacks_can_still_be_played()
    {
        var crew = TrackerPage.NewGame().Player2Crew!;
        // A new Guid again, so the catalogue has no card for this member; the crew must still be
        // built and its game must start.
        crew.CrewMakeup.Add(new CrewModel { ModelId = Guid.NewGuid() });
        _camera.PointAtCodeOf(CrewShareText.CreateCrewString(crew));
        using var app = await OpenTakerAsync();

        app.Click("Scan my crew");
        await CameraRig.UntilScannedAsync(app, "Crew built, please close window");
        app.ClickEach("CLOSE", "START", "Player 1");

        Assert.True(app.Shows(TrackerPage.Rival.Name));
    }

    private Task<AppDriver> OpenTakerAsync() => SetupSteps.OpenAsync(
        new AppSetup
        {
            Settings = new([_camera.Setting]),
            UserData = (data, _) => data.Crews = [new Crew { Name = "Night Assize", Faction = Faction.Vellard, SoulstonePool = 35 }],
        },
        "ENCOUNTERS",
        "NEW ENCOUNTER");
}
