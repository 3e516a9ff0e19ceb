using System.Diagnostics;
using Gloamreach.Storage;
using Gloamreach.TestSupport;

namespace Gloamreach.Benchmarks;

/// <summary>Times the real programs from outside, by watching the screen of a virtual display.</summary>
public sealed class StartupFigures : IFigures
{
    private const int Runs = 11;

    private static readonly TimeSpan Stay = TimeSpan.FromSeconds(0.5);

    public async IAsyncEnumerable<Figure> MeasureAsync()
    {
        using var data = new TempFolder();
        using var display = await VirtualDisplay.StartAsync();
        StressSet.Setup.WriteTo(new FileIOWrapper(data.Path, TimeProvider.System));

        List<double> app = [], empty = [];
        for (var run = 0; run < Runs; run++)
        {
            empty.Add(await TimeAsync(display, "artifacts/empty-window/EmptyWindow.dll", data));
            app.Add(await TimeAsync(display, "artifacts/app/Gloamreach.App.dll", data));
        }

        var (ours, yardstick) = (Measure.Median(app), Measure.Median(empty));
        yield return new Figure($"Start to a usable menu ({ours:0} ms) against an empty window ({yardstick:0} ms)", ours / yardstick, 1.5, "x");
    }

    private static async Task<double> TimeAsync(VirtualDisplay display, string program, TempFolder data)
    {
        await display.UntilAsync(() => !display.ShowsUsableMenu);
        var start = Stopwatch.GetTimestamp();
        using var running = display.Run(["dotnet", Repository.PathOf(program)], data.Path);
        await display.UntilAsync(() => display.ShowsUsableMenu);
        var time = Stopwatch.GetElapsedTime(start);

        // Nobody quits on the first frame, and the app is still writing its start-up profile then.
        await Task.Delay(Stay);
        return time.TotalMilliseconds;
    }
}
