/*
 * Passes an encounter set-up from one app to another through a simulated camera. The taker scans a
 * crew first and then the giver's code, both start their encounters, and the two stored games are
 * compared.
 */
using Gloamreach.App.Tests.Sharing;
using static Gloamreach.App.Tests.Encounters.SetupSteps;

namespace Gloamreach.App.Tests.Encounters;

public class SetupSharingTests
{
    [AvaloniaFact]
    public async Task A_scanned_set_up_brings_its_entered_pool_and_keeps_the_crew_already_scanned()
    {
        // Declared first, the camera is disposed last, after both apps.
        using var camera = new CameraRig();
        using var giver = await OpenAsync(new AppSetup(), "ENCOUNTERS", "NEW ENCOUNTER", "35", "CHANGE FORMAT", Paired, "Back");
        using var taker = await OpenAsync(new AppSetup { Settings = new([camera.Setting]) }, "ENCOUNTERS", "NEW ENCOUNTER");

        camera.PointAtCodeOf("N:Second Wake,F:Mornwights,SU:0,SP:75,OC:2,AC:2");
        taker.Click("Scan my crew");
        await CameraRig.UntilScannedAsync(taker, "Crew built, please close window");
        taker.Click("CLOSE");
        Assert.True(taker.IsEnabled("OPPONENTS CREW"));

        giver.Click("Share this set-up");
        // The giver's code must be on the screen before the camera is pointed at it.
        camera.PointAt(giver, "qr-set-up");
        taker.Click("Scan a set-up");
        await CameraRig.UntilScannedAsync(taker, "Encounter built, please close window.");
        taker.ClickEach("CLOSE", "START");
        giver.ClickEach("CLOSE", "START");

        var (given, taken) = (Assert.Single(giver.Saved.Encounters), Assert.Single(taker.Saved.Encounters));
        Assert.Equal((given.FormatId, given.Describe()), (taken.FormatId, taken.Describe()));
        // The pool of 35 comes from the giver. The giver has no crew, and its set-up must not
        // clear the one the taker had already scanned.
        Assert.Equal((35, "Second Wake"), (taken.SoulstonePool, taken.Player1Crew?.Name));
    }
}
