using System.Runtime;
using Avalonia;
using Avalonia.Controls;
using Avalonia.Headless;
using Avalonia.Media.Imaging;
using Avalonia.Threading;
using Avalonia.Media;

namespace Gloamreach.App.Tests.Shell;

/// <summary>
/// Runs alone, since it reads how the collector runs, which is the whole process's and which every window sets as it opens
/// and as its size changes and settles.
/// </summary>
[CollectionDefinition(DisableParallelization = true)]
public sealed class CollectorLatency;

[Collection(typeof(CollectorLatency))]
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
        var backdrop = app.Window.FindControl<Panel>("BackdropCache")!;
        var before = Pixels(app);
        var settled = backdrop.Bounds.Size;
        Assert.Equal(GCLatencyMode.Batch, GCSettings.LatencyMode);

        // The background keeps its size and its cache while the size changes on every frame; the full collections that
        // the platform's new framebuffers call for are made in the background.
        foreach (var share in new[] { 0.95, 0.9, 0.85, 0.9, 0.95, 1 })
        {
            (app.Window.Width, app.Window.Height) = (540 * share, 960 * share);
            Dispatcher.UIThread.RunJobs();
            Assert.Equal(settled, backdrop.Bounds.Size);
            Assert.IsType<BitmapCache>(backdrop.CacheMode);
            Assert.Equal(GCLatencyMode.SustainedLowLatency, GCSettings.LatencyMode);
        }

        // The pictures that stood in are scaled anew off the UI thread, and the background fills a smaller window again.
        (app.Window.Width, app.Window.Height) = (450, 800);
        for (var wait = 0; wait < 20 && GCSettings.LatencyMode != GCLatencyMode.Batch; wait++)
        {
            app.Wait(0.1);
            await Task.Delay(20);
        }

        app.Settle();
        Assert.Equal(new Size(450, 800), backdrop.Bounds.Size);
        Assert.Equal(GCLatencyMode.Batch, GCSettings.LatencyMode);
        // A larger window has the background's cache stretched over it until it settles.
        (app.Window.Width, app.Window.Height) = (540, 960);
        Dispatcher.UIThread.RunJobs();
        Assert.Equal(1.2, Assert.IsType<ScaleTransform>(backdrop.RenderTransform).ScaleX, 3);
        for (var wait = 0; wait < 20 && backdrop.Bounds.Size != settled; wait++)
        {
            app.Wait(0.1);
            await Task.Delay(20);
            app.Settle();
        }

        for (var wait = 0; wait < 10; wait++)
        {
            app.Wait(0.1);
            await Task.Delay(20);
        }

        app.Settle();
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
