using Avalonia;
using Avalonia.Controls;
using Avalonia.VisualTree;
using Gloamreach.App.Controls;

namespace Gloamreach.Benchmarks;

/// <summary>The longest list, which also has the richest rows: the minions of every faction, in the collection.</summary>
public sealed class ScrollingFigures : IFigures
{
    private const int Passes = 3;

    // In canvas units, a whole notch of the wheel on every frame: faster than the fastest fling.
    private const double Step = 220;

    public async IAsyncEnumerable<Figure> MeasureAsync()
    {
        using var app = await AppDriver.StartAsync(StressSet.Setup);
        app.Run(app.Manager.Collection.Open);
        app.Click("Search");
        app.Click("Minions");
        var rows = ListOf(app).ItemCount;

        // Each frame counts with its median over the passes, so that one hiccup of the machine is not taken for a slow row.
        var passes = Enumerable.Range(0, Passes).Select(_ => ScrollToEnd(app)).ToList();
        var slowest = Enumerable.Range(0, passes.Min(pass => pass.Count)).Max(frame => Measure.Median(passes.Select(pass => pass[frame])));
        yield return new($"Scrolling {rows} rows: the slowest frame", slowest, Budget: 8);
    }

    private static List<double> ScrollToEnd(AppDriver app)
    {
        // Opened anew, so that no row has been in sight before.
        app.Run(app.Manager.Shell.Navigator.GoHome);
        app.Run(app.Manager.Collection.Open);
        var scroller = ListOf(app).FindDescendantOfType<ScrollViewer>()!;
        List<double> frames = [];
        while (scroller.Offset.Y < scroller.ScrollBarMaximum.Y - 1)
        {
            frames.Add(Measure.Frame(() => scroller.Offset += new Vector(0, Step)));
        }

        return frames;
    }

    private static RowList ListOf(AppDriver app) => app.Window.TopView!.FindDescendantOfType<RowList>()!;
}
