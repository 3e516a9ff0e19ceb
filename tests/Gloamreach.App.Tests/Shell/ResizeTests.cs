using System.Runtime;
using Avalonia.Controls;
using Avalonia.Headless;
using Avalonia.Media;
using Avalonia.Media.Imaging;
using Avalonia.Threading;

namespace Gloamreach.App.Tests.Shell;

public class ResizeTests
{
    [AvaloniaFact]
    public async Task A_window_dragged_smaller_and_back_looks_as_it_did_once_the_size_has_settled()
    {
        // Each plate of the list shows a faction's header and seal.
        using var app = await AppDriver.StartAsync(new AppSetup
        {
            UserData = (data, _) => data.Crews =
            [
                new Crew { Name = "Night Assize", Faction = Faction.Vellard, SoulstonePool = 50 },
                new Crew { Name = "Second Wake", Faction = Faction.Mornwights, SoulstonePool = 35 },
            ],
        });
        app.Click("CREWS");
        var backdrop = app.Window.FindControl<Image>("Backdrop")!;
        var cached = app.Window.FindControl<Panel>("BackdropCache")!;
        var before = Pixels(app);
        Assert.Equal(GCLatencyMode.Batch, GCSettings.LatencyMode);

        // The background is drawn roughly, and uncached, while the size changes on every frame; the full collections
        // that the platform's new framebuffers call for are made in the background.
        foreach (var share in new[] { 0.95, 0.9, 0.85, 0.9, 0.95, 1 })
        {
            (app.Window.Width, app.Window.Height) = (540 * share, 960 * share);
            Dispatcher.UIThread.RunJobs();
            Assert.Equal(BitmapInterpolationMode.None, RenderOptions.GetBitmapInterpolationMode(backdrop));
            Assert.Equal(EdgeMode.Aliased, RenderOptions.GetEdgeMode(backdrop));
            Assert.Null(cached.CacheMode);
            Assert.Equal(GCLatencyMode.SustainedLowLatency, GCSettings.LatencyMode);
        }

        // The pictures that stood in are scaled anew off the UI thread, and the background smoothly again.
        for (var wait = 0; wait < 20 && RenderOptions.GetBitmapInterpolationMode(backdrop) != BitmapInterpolationMode.MediumQuality; wait++)
        {
            app.Wait(0.1);
            await Task.Delay(20);
        }

        app.Settle();
        Assert.Equal(BitmapInterpolationMode.MediumQuality, RenderOptions.GetBitmapInterpolationMode(backdrop));
        Assert.Equal(EdgeMode.Unspecified, RenderOptions.GetEdgeMode(backdrop));
        Assert.IsType<BitmapCache>(cached.CacheMode);
        Assert.Equal(GCLatencyMode.Batch, GCSettings.LatencyMode);
        Assert.Equal(before, Pixels(app));
    }

    private static byte[] Pixels(AppDriver app)
    {
        using var frame = app.Window.CaptureRenderedFrame()!;
        using var file = new MemoryStream();
        frame.Save(file, new PngBitmapEncoderOptions());
        return file.ToArray();
    }
}
