using Avalonia;
using Avalonia.Controls;
using Avalonia.Headless;
using Avalonia.Platform;
using Avalonia.Threading;

namespace Gloamreach.Benchmarks;

/// <summary>
/// The window dragged smaller by its corner and back, a few pixels a frame, over the list of crews, whose plates each show
/// a faction's header and seal, and over the richest card with its picture. Each frame is timed whole: the new size, the
/// layout and the paint.
/// </summary>
public sealed class ResizeFigures : IFigures
{
    private const int Passes = 3;
    private const int Steps = 30;
    private const double Width = 540;
    private const double Height = 960;

    public async IAsyncEnumerable<Figure> MeasureAsync()
    {
        using var app = await AppDriver.StartAsync(StressSet.Setup);
        var model = CardFigures.Richest(app.Catalogue);
        var frames = new List<double>();
        foreach (var open in new Action[] { () => app.Click("CREWS"), () => app.Run(() => _ = app.Manager.Cards.ShowModelAsync(model)) })
        {
            app.Run(app.Manager.Shell.Navigator.GoHome);
            open();

            // The pointer has left the window for its corner, which the platform's frame holds during a drag, so no row
            // under it takes the hover veil as the rows move.
            app.Window.MouseMove(new Point(Width + 8, Height + 8));
            app.Settle();

            // Each frame counts with its median over the passes, so that one hiccup of the machine is not taken for a slow step.
            await ResizeAsync(app, isWarmUp: true);
            List<List<double>> passes = [];
            for (var pass = 0; pass < Passes; pass++)
            {
                passes.Add(await ResizeAsync(app, isWarmUp: false));
            }

            frames.AddRange(Enumerable.Range(0, Steps * 2).Select(frame => Measure.Median(passes.Select(steps => steps[frame]))));
        }

        yield return new("Resizing the window: the slowest frame, with the paint", frames.Max(), Budget: 16);
    }

    /// <summary>
    /// One drag, down to five sixths of the first size and back, then the moment that the pictures take, once the size has
    /// settled, to be scaled anew off the UI thread. The window never grows past its first size, for which the background
    /// is already decoded.
    /// </summary>
    private static async Task<List<double>> ResizeAsync(AppDriver app, bool isWarmUp)
    {
        var drag = Dragging(app.Window);
        List<double> frames = [];
        foreach (var step in Enumerable.Range(1, Steps).Concat(Enumerable.Range(0, Steps).Reverse()))
        {
            var share = 1 - (step / (6.0 * Steps));
            frames.Add(app.Frame(() => drag(new Size(Math.Round(Width * share), Math.Round(Height * share)), WindowResizeReason.User), isWarmUp));
        }

        for (var wait = 0; wait < 10; wait++)
        {
            app.Wait(0.1);
            await Task.Delay(20);
            Dispatcher.UIThread.RunJobs();
            Measure.Draw();
        }

        return frames;
    }

    /// <summary>
    /// What a drag of the corner does: the window's platform hands it each new size whole, as the desktop platform does with
    /// each size that the X server reports, so a step is one change of size, one layout and one frame. Setting the window's
    /// width and then its height instead would be two changes, and paint a frame at the new width and the old height that
    /// no player sees.
    /// </summary>
    private static Action<Size, WindowResizeReason> Dragging(Window window) =>
        (typeof(IWindowImpl).GetMethod("Resize") ?? throw new InvalidOperationException("The platform's window can no longer be resized."))
            .CreateDelegate<Action<Size, WindowResizeReason>>(window.PlatformImpl);
}
