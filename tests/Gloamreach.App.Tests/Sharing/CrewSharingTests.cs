/*
 * Takes crews through whole sharing journeys, from the window of an app to the saved data of
 * another. CameraRig's picture file plays the camera: OpenCrewsAsync passes its setting to the
 * app, so what a test puts into the picture decides what the scan finds, and a test that puts
 * nothing there gets the camera error. Scans run while the app's time is let on, so a test waits
 * for a message with UntilScannedAsync before it looks at the saved crews. TwelveWithUpgrades
 * makes the large crews from the shipped catalogue.
 */
using Gloamreach.Sharing;
using Gloamreach.App.Tests.CrewBuilder;
using SkiaSharp;

namespace Gloamreach.App.Tests.Sharing;

public sealed class CrewSharingTests : IDisposable
{
    private const string Built = "Crew built, please close window";
    private const string WholeCrew = "N:Second Wake,F:Mornwights,SU:0,SP:35,OC:2,AC:2";

    private readonly CameraRig _camera = new();

    public void Dispose() => _camera.Dispose();

    [AvaloniaFact]
    public async Task A_crew_of_twelve_travels_from_one_apps_window_to_another_app()
    {
        // The name holds letters outside ASCII, and a comma, a colon and even "F:", which the
        // share text uses to mark its fields, so it must come through without being read as
        // fields.
        var crew = TwelveWithUpgrades("Żółć, F: the Crew");
        using var giver = await OpenCrewsAsync(crew);
        giver.Click(crew.Name);
        giver.Click("QR");
        _camera.PointAt(giver, "qr-crew");
        using var shown = SKBitmap.Decode(giver.Screenshot("qr-crew"));
        // The row of pixels through the middle of the code, x from 30 to 509, may hold pure white
        // and pure black alone. Distinct keeps the order of first sight, so white must come first,
        // and a grey from smoothing would be a third colour and fail.
        var middle = (int)giver.CentreOf(giver.Find("QR code")).Y;
        Assert.Equal([SKColors.White, SKColors.Black], Enumerable.Range(30, 480).Select(x => shown.GetPixel(x, middle)).Distinct());

        using var taker = await OpenCrewsAsync();
        taker.Click("Scan a crew");
        var (panel, said) = (Assert.IsType<App.Sharing.QrScanScreen>(taker.Top), new List<string>());
        // Notes the message at a change of whichever property, so the same one can be noted
        // several times in a row; Distinct below folds the repeats.
        panel.PropertyChanged += (_, _) => said.Add(panel.Message);
        await CameraRig.UntilScannedAsync(taker, Built);
        Assert.Equal(["Processing Code....", "Scan Successful building crew, please wait...", Built], said.Distinct().TakeLast(3));
        taker.Screenshot("qr-scanned");
        taker.Click("CLOSE");

        var taken = Assert.Single(taker.Saved.Crews);
        Assert.Equal(CrewShareText.CreateCrewString(crew), CrewShareText.CreateCrewString(taken));
        // The share texts agree but the ids differ: the taken crew is a new one with an id of its
        // own.
        Assert.NotEqual(crew.Id, taken.Id);
        Assert.True(taker.Shows(crew.Name));
    }

    /// <summary>
    /// The second case starts with a whole valid crew and spoils only what follows, so refusing it
    /// shows that no part of a damaged text is kept.
    /// </summary>
    [AvaloniaTheory]
    [InlineData("Name:Friday,SoulstonePool:35", "This code does not hold a crew.")]
    [InlineData($"{WholeCrew},Crew~MId:12", "This code is damaged or incomplete, so nothing was taken from it.")]
    [InlineData(null, "There was a problem with the camera. Please check permissions.")]
    public async Task A_failed_scan_says_why_adds_nothing_and_can_be_tried_again(string? code, string message)
    {
        using var app = await OpenCrewsAsync();
        // Without a code no picture file is written, and that is what makes the camera fail.
        if (code is not null)
        {
            _camera.PointAtCodeOf(code);
        }

        app.Click("Scan a crew");
        await CameraRig.UntilScannedAsync(app, message);
        app.Screenshot("qr-refused");
        Assert.Empty(app.Saved.Crews);

        // The same panel scans again with a good picture. Exactly one saved crew then shows that
        // the failed try left nothing behind.
        _camera.PointAtCodeOf(WholeCrew);
        app.Click("SCAN AGAIN");
        await CameraRig.UntilScannedAsync(app, Built);
        Assert.Equal("Second Wake", Assert.Single(app.Saved.Crews).Name);
    }

    [AvaloniaFact]
    public async Task A_scanned_crew_whose_pool_was_never_set_shows_a_dash_on_every_screen_and_keeps_the_number()
    {
        // -2147483648 is the lowest int, which here stands for a number that was never set.
        const string Unset = "N:Night Assize,F:Vellard,SU:-2147483648,SP:-2147483648,OC:0,AC:0";
        using var app = await OpenCrewsAsync();
        _camera.PointAtCodeOf(Unset);
        app.Click("Scan a crew");
        await CameraRig.UntilScannedAsync(app, Built);
        app.Click("CLOSE");
        Assert.Contains("–", app.Texts);

        app.SwipeRight("Night Assize");
        app.Screenshot("editor-unset-pool");
        Assert.Equal(("–", "/ –"), (app.Totals().Remaining, app.Texts.Single(text => text.StartsWith('/'))));
        app.Click("+ ADD LEADER");
        Assert.Contains("–", app.Texts);
        // Looks for the digits without their sign, so the number is found whichever minus
        // character a screen would use.
        Assert.DoesNotContain(app.Texts, text => text.Contains("2147483648", StringComparison.Ordinal));

        // Opening the editor and the choice of a leader must not have turned the unset numbers
        // into others: the saved crew still gives the scanned text.
        Assert.Equal(Unset, CrewShareText.CreateCrewString(Assert.Single(app.Saved.Crews)));
    }

    [AvaloniaFact]
    public async Task A_text_decoded_elsewhere_is_taken_like_a_scanned_one()
    {
        using var app = await OpenCrewsAsync();
        app.Click("Scan a crew");
        await CameraRig.UntilScannedAsync(app, "There was a problem with the camera.");
        var panel = Assert.IsType<App.Sharing.QrScanScreen>(app.Top);

        // An empty text is acknowledged but builds nothing, or the count of one crew at the end
        // would not hold.
        panel.GetResult("");
        Assert.Equal("Retrieved Result", panel.Message);
        panel.GetResult(WholeCrew);

        // The message is compared by ordinal, and here it begins with a small letter, so Built
        // would not match it.
        await CameraRig.UntilScannedAsync(app, "crew built, please close window");
        Assert.Equal("Second Wake", Assert.Single(app.Saved.Crews).Name);
    }

    [AvaloniaFact]
    public async Task Closing_the_panel_ends_the_scan()
    {
        using var app = await OpenCrewsAsync();
        _camera.PointAtCodeOf(WholeCrew);
        app.Click("Scan a crew");
        // Taken before Back, because afterwards another screen is on top.
        var scan = Assert.IsType<App.Sharing.QrScanScreen>(app.Top).ScanCommand;

        app.Top.Back();
        // Waits for the command to end before looking at the crews, since the picture holds a good
        // crew that a scan still running could yet add.
        await app.UntilAsync(() => !scan.IsRunning);

        Assert.Empty(app.Saved.Crews);
        Assert.True(app.IsEnabled("Scan a crew"));
    }

    [AvaloniaFact]
    public async Task A_crew_too_large_for_one_code_gets_a_message_and_no_picture()
    {
        var horde = TwelveWithUpgrades("The Horde");
        // Sixty copies of one member with its upgrade, where the eleven of the first test still
        // fit into a code.
        horde.CrewMakeup = [.. Enumerable.Repeat(horde.CrewMakeup[0], 60)];
        using var app = await OpenCrewsAsync(horde);

        app.Click("The Horde");
        app.Click("QR");

        Assert.Contains("This is too much to fit in one QR code.", app.Texts);
        Assert.False(app.Shows("QR code"));
    }

    private static Crew TwelveWithUpgrades(string name)
    {
        // Zip pairs each card with one upgrade, and the member gets a clone, not the catalogue's
        // own object. The first of the twelve becomes the leader and the other eleven the makeup.
        var catalogue = AppSetup.ShippedCatalogue;
        var members = catalogue.Models.Where(card => card.Factions[0] == Faction.Vellard).Take(12)
            .Zip(catalogue.Upgrades, (card, upgrade) => new CrewModel { ModelId = card.Id, Upgrades = [upgrade.Clone()] })
            .ToList();
        return new Crew { Name = name, Faction = Faction.Vellard, SoulstonePool = 75, Leader = members[0], CrewMakeup = members[1..] };
    }

    private async Task<AppDriver> OpenCrewsAsync(params Crew[] crews)
    {
        // Called without crews, this gives the app an empty list, so a saved crew can only have
        // come from a scan.
        var setup = new AppSetup { Settings = new([_camera.Setting]), UserData = (data, _) => data.Crews = [.. crews] };
        var app = await AppDriver.StartAsync(setup);
        app.Click("CREWS");
        return app;
    }
}
