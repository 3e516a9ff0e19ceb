using Avalonia;
using Avalonia.Controls;
using Avalonia.Headless;
using Avalonia.Input;
using Avalonia.Threading;
using Gloamreach.App.Sharing;
using Gloamreach.App.Shell;
using Gloamreach.Sharing;

namespace Gloamreach.App.Tests.Shell;

public class NativeHeapTests
{
    [AvaloniaFact]
    public async Task The_memory_goes_back_a_second_after_a_change_of_screen_that_the_player_has_let_be()
    {
        using var rig = await Rig.StartAsync();
        var window = rig.App.Window;

        // Pointing and scrolling put a waiting trim off, so that its pause is not in their frames.
        rig.Heap.TrimSoon();
        var spot = new Point(200, 300);
        foreach (var gesture in new Action[] { () => window.MouseMove(spot), () => window.MouseWheel(spot, new Vector(0, -1)) })
        {
            rig.Pass(0.8);
            gesture();
        }

        rig.Pass(0.8);
        Assert.Equal(0, rig.Trims);
        rig.Pass(0.3);
        Assert.Equal(1, rig.Trims);

        // Without a change of screen, a gesture sets nothing off.
        window.MouseMove(new Point(210, 310));
        rig.Pass(3);
        Assert.Equal(1, rig.Trims);
    }

    [AvaloniaFact]
    public async Task Two_light_passes_follow_the_trim_while_the_window_stays_still()
    {
        using var rig = await Rig.StartAsync();
        var window = rig.App.Window;

        rig.Heap.TrimSoon();
        rig.Pass(1.1);
        Assert.Equal((1, 0), (rig.Trims, rig.Settles));
        rig.Pass(2.2);
        Assert.Equal((1, 1), (rig.Trims, rig.Settles));
        rig.Pass(2.2);
        Assert.Equal((1, 2), (rig.Trims, rig.Settles));
        rig.Pass(5);
        Assert.Equal((1, 2), (rig.Trims, rig.Settles));

        // Pointing puts a pass off as it does the trim.
        rig.Heap.TrimSoon();
        rig.Pass(2.8);
        window.MouseMove(new Point(200, 300));
        rig.Pass(0.6);
        Assert.Equal((2, 2), (rig.Trims, rig.Settles));
        rig.Pass(0.6);
        Assert.Equal((2, 3), (rig.Trims, rig.Settles));

        // A change of screen before the passes are made has a trim of its own, and they follow that one.
        rig.Heap.TrimSoon();
        rig.Pass(1.5);
        rig.Heap.TrimSoon();
        rig.Pass(1.1);
        Assert.Equal((4, 3), (rig.Trims, rig.Settles));
        rig.Pass(4.4);
        Assert.Equal((4, 5), (rig.Trims, rig.Settles));
    }

    [AvaloniaFact]
    public async Task The_trim_waits_for_a_banner_and_a_slide_to_end()
    {
        using var rig = await Rig.StartAsync();

        // The banner of a save is still fading at the one-second mark.
        rig.App.Manager.Shell.Banner.Show("Encounter Saved", BannerStyle.Saved);
        rig.Heap.TrimSoon();
        rig.Pass(1.4);
        Assert.Equal(0, rig.Trims);
        rig.Pass(1.2);
        Assert.Equal(1, rig.Trims);

        // Nor is a slide that takes longer than the quiet time cut into.
        rig.Heap.TrimSoon();
        rig.App.Window.Animator.Start(2, _ => { });
        rig.Pass(2.5);
        Assert.Equal(1, rig.Trims);
        rig.Pass(0.6);
        Assert.Equal(2, rig.Trims);
    }

    [AvaloniaFact]
    public async Task The_trim_waits_while_the_camera_s_preview_runs()
    {
        using var rig = await Rig.StartAsync();
        rig.App.Click("CREWS");
        rig.App.Click("Scan a crew");
        var preview = (CameraPreview)rig.App.Find("Camera");

        rig.Heap.TrimSoon();
        for (var frame = 0; frame < 40; frame++)
        {
            preview.Frame = new PixelImage(2, 2, new byte[16]);
            rig.Pass(0.05);
        }

        Assert.Equal(0, rig.Trims);
        rig.Pass(1.1);
        Assert.Equal(1, rig.Trims);
    }

    [AvaloniaFact]
    public async Task The_trim_waits_while_a_spinner_turns_or_the_window_is_resized()
    {
        using var rig = await Rig.StartAsync();
        var window = rig.App.Window;
        var spinner = new Gloamreach.App.Controls.Spinner();
        ((Panel)window.Content!).Children.Add(spinner);

        // Each turn of the spinner is a frame of its own, as is each step of a resize.
        foreach (var step in new Action<int>[] { _ => spinner.InvalidateVisual(), turn => window.Width = 540 - (turn % 2 * 10) })
        {
            rig.Heap.TrimSoon();
            for (var turn = 0; turn < 20; turn++)
            {
                step(turn);
                window.CaptureRenderedFrame()?.Dispose();
                rig.Pass(0.09);
            }

            Assert.Equal(0, rig.Trims);
            spinner.IsVisible = false;
            rig.Pass(1.1);
            Assert.Equal(1, rig.Trims);
            rig.Trims = 0;
        }
    }

    [AvaloniaFact]
    public async Task A_key_pressed_as_the_quiet_second_ends_puts_the_trim_off()
    {
        using var rig = await Rig.StartAsync();

        // The timer runs out, and a key that the system has already queued comes in before the UI thread gets to the trim.
        rig.Heap.TrimSoon();
        Dispatcher.UIThread.Post(
            () => rig.App.Window.RaiseEvent(new KeyEventArgs { RoutedEvent = InputElement.KeyDownEvent, Key = Key.Tab }),
            DispatcherPriority.Input);
        rig.App.Time.Advance(TimeSpan.FromSeconds(1));
        Dispatcher.UIThread.RunJobs();
        Assert.Equal(0, rig.Trims);

        rig.Pass(1.1);
        Assert.Equal(1, rig.Trims);
    }

    /// <summary>The app, with a heap that watches its window and counts its trims in place of making them.</summary>
    private sealed class Rig : IDisposable
    {
        private Rig(AppDriver app)
        {
            App = app;
            Heap = new NativeHeap(app.Window.Animator, () => Trims++, () => Settles++);
            Heap.WaitWhileUsed(app.Window);
        }

        public AppDriver App { get; }

        public NativeHeap Heap { get; }

        public int Trims { get; set; }

        public int Settles { get; private set; }

        public static async Task<Rig> StartAsync() => new(await AppDriver.StartAsync());

        /// <summary>Lets the app's time run in steps of a frame, so that slides and fades move as they do in the window.</summary>
        public void Pass(double seconds)
        {
            const double Frame = 0.01;
            for (var step = 0; step < Math.Round(seconds / Frame); step++)
            {
                App.Time.Advance(TimeSpan.FromSeconds(Frame));
                Dispatcher.UIThread.RunJobs();
            }
        }

        public void Dispose()
        {
            Heap.Dispose();
            App.Dispose();
        }
    }
}
