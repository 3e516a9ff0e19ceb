using System.Diagnostics;
using Gloamreach.Storage;
using Gloamreach.TestSupport;

namespace Gloamreach.Benchmarks;

/// <summary>Times the real programs from outside, by watching the screen of a virtual display.</summary>
public sealed class StartupFigures : IFigures
{
    private const int Runs = 11;

    // What a start notes of the code that it needs, for the next start to get ready beforehand.
    private const string Profile = "Startup.profile";

    private static readonly TimeSpan Stay = TimeSpan.FromSeconds(0.5);

    public async IAsyncEnumerable<Figure> MeasureAsync()
    {
        using var data = new TempFolder();
        using var display = await VirtualDisplay.StartAsync();
        StressSet.Setup.WriteTo(new FileIOWrapper(data.Path, TimeProvider.System));

        List<double> app = [], firstStart = [], throughScript = [], empty = [];
        for (var run = 0; run < Runs; run++)
        {
            empty.Add(await TimeAsync(display, [Repository.PathOf("artifacts/empty-window/EmptyWindow")], data));

            // Without the profile that a start leaves, as on the very first: it is written again for the next start.
            File.Delete(Path.Combine(data.Path, Profile));
            firstStart.Add(await TimeAsync(display, [Repository.PathOf(Shipped.Program)], data));
            app.Add(await TimeAsync(display, [Repository.PathOf(Shipped.Program)], data));

            // As a player starts it from the checkout, the script's checks included; it builds nothing, bench.sh just did.
            throughScript.Add(await TimeAsync(display, [Repository.PathOf("run.sh")], data));
        }

        var yardstick = Measure.Median(empty);
        yield return Against(yardstick, "Start", Measure.Median(app));
        yield return Against(yardstick, $"A first start, with no {Profile},", Measure.Median(firstStart));
        yield return Against(yardstick, "A start through ./run.sh", Measure.Median(throughScript));
    }

    private static Figure Against(double yardstick, string start, double ours) =>
        new($"{start} to a usable menu ({ours:0} ms) against an empty window ({yardstick:0} ms)", ours / yardstick, 1.3, "x");

    private static async Task<double> TimeAsync(VirtualDisplay display, string[] program, TempFolder data)
    {
        await display.UntilAsync(() => !display.ShowsUsableMenu);
        var start = Stopwatch.GetTimestamp();
        using var running = display.Run(program, data.Path);
        await display.UntilAsync(() => display.ShowsUsableMenu);
        var time = Stopwatch.GetElapsedTime(start);

        // Nobody quits on the first frame, and the app is still writing its start-up profile then.
        await Task.Delay(Stay);
        return time.TotalMilliseconds;
    }
}
