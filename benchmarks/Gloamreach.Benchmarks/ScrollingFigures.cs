using Avalonia;
using Avalonia.Controls;
using Avalonia.Headless;
using Avalonia.VisualTree;
using Gloamreach.App.Controls;

namespace Gloamreach.Benchmarks;

/// <summary>
/// The longest list, which also has the richest rows: the minions of every faction, in the collection, turned by the
/// wheel in the window's first size. Each frame is timed whole: the input, the layout and the paint.
/// </summary>
public sealed class ScrollingFigures : IFigures
{
    private const int Passes = 3;

    // A whole notch of the wheel on every frame, which moves the list further than the fastest fling does.
    private static readonly Vector Notch = new(0, -1);

    public async IAsyncEnumerable<Figure> MeasureAsync()
    {
        using var app = await AppDriver.StartAsync(StressSet.Setup);
        app.Run(app.Manager.Collection.Open);
        app.Click("Search");
        app.Click("Minions");
        var rows = ListOf(app).ItemCount;

        // Each frame counts with its median over the passes, so that one hiccup of the machine is not taken for a slow row.
        ScrollToEnd(app, isWarmUp: true);
        var passes = Enumerable.Range(0, Passes).Select(_ => ScrollToEnd(app, isWarmUp: false)).ToList();
        var slowest = Enumerable.Range(0, passes.Min(pass => pass.Count)).Max(frame => Measure.Median(passes.Select(pass => pass[frame])));
        yield return new($"Scrolling {rows} rows by the wheel: the slowest frame, with the paint", slowest, Budget: 16);
    }

    private static List<double> ScrollToEnd(AppDriver app, bool isWarmUp)
    {
        // Opened anew, so that no row has been in sight before.
        app.Run(app.Manager.Shell.Navigator.GoHome);
        app.Run(app.Manager.Collection.Open);
        var list = ListOf(app);
        var scroller = list.FindDescendantOfType<ScrollViewer>()!;
        var pointer = app.CentreOf(list);
        List<double> frames = [];
        while (scroller.Offset.Y < scroller.ScrollBarMaximum.Y - 1)
        {
            frames.Add(app.Frame(() => app.Window.MouseWheel(pointer, Notch), isWarmUp));
        }

        return frames;
    }

    private static RowList ListOf(AppDriver app) => app.Window.TopView!.FindDescendantOfType<RowList>()!;
}
