using System.Diagnostics;
using Avalonia.Controls;
using Avalonia.Headless;
using Avalonia.Threading;
using Avalonia.VisualTree;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Jobs;
using BenchmarkDotNet.Loggers;
using BenchmarkDotNet.Running;
using BenchmarkDotNet.Toolchains.InProcess.Emit;
using Gloamreach.App.Controls;

namespace Gloamreach.Benchmarks;

public static class Measure
{
    private const int WarmUps = 3;
    private const int Runs = 15;
    private const int FramesOfAStep = 3;

    /// <summary>The mean milliseconds of the one <c>[Benchmark]</c> method of a class.</summary>
    /// <param name="iterations">More than the short run's three make the mean steadier on a busy machine.</param>
    public static Task<double> MeanAsync<TBenchmark>(int iterations = 3) => Task.Run(() =>
    {
        var config = ManualConfig.CreateEmpty()
            .AddJob(Job.ShortRun.WithIterationCount(iterations).WithToolchain(InProcessEmitToolchain.Instance))
            .AddLogger(NullLogger.Instance)
            .WithOptions(ConfigOptions.DisableLogFile)
            .WithArtifactsPath(TestSupport.Repository.PathOf("artifacts/benchmarks"));
        var report = BenchmarkRunner.Run<TBenchmark>(config).Reports.Single();
        return (report.ResultStatistics ?? throw new InvalidOperationException($"{typeof(TBenchmark).Name} failed.")).Mean / 1e6;
    });

    /// <summary>
    /// The median milliseconds from a step to the last pixel that it changed: the step, layout, posted work and the paint
    /// of every frame that it produced. The step must change what is shown, and have finished doing so when the clock
    /// stops: work that is put off cannot slip out of the figure.
    /// </summary>
    /// <param name="prepare">Not timed: gets the app ready and gives the step.</param>
    /// <param name="undo">Not timed: puts the app back for the next run.</param>
    public static double OnUiThread(this AppDriver app, Func<Action> prepare, Action? undo = null)
    {
        var times = new List<double>();
        for (var run = 0; run < WarmUps + Runs; run++)
        {
            var step = prepare();
            var before = app.Texts;
            times.Add(app.Frame(step, isWarmUp: run < WarmUps));
            var after = app.Texts;
            app.Settle();
            if (after.SequenceEqual(before) || !after.SequenceEqual(app.Texts))
            {
                throw new InvalidOperationException($"A timed step on {app.Top.GetType().Name} changed nothing, or had not finished.");
            }

            undo?.Invoke();
        }

        return Median(times.Skip(WarmUps));
    }

    /// <summary>
    /// The milliseconds of a step and all that it sets off on the UI thread: layout, posted work, and the painting of the
    /// frames that it produced, which is the UI thread's work here, up to the frame in which whatever it set moving is at
    /// its end.
    /// </summary>
    /// <param name="isWarmUp">
    /// Whether the time is thrown away. Only then is it checked that nothing more was painted after the clock stopped: the
    /// check copies the whole frame twice, which the collector would otherwise tidy up in place of the next timed step.
    /// </param>
    public static double Frame(this AppDriver app, Action step, bool isWarmUp)
    {
        // While one frame waits to be painted, the UI thread holds the work of the next one back.
        Draw();
        var start = Stopwatch.GetTimestamp();
        step();
        Dispatcher.UIThread.RunJobs();
        Draw();

        // A screen or panel that slides in starts out of sight, so the frames above do not draw it. The slide's own pace
        // is the app's clock, which stands still here: it is brought to its end, and the screen painted in its place.
        app.Window.Animator.FinishAll();
        Dispatcher.UIThread.RunJobs();
        Draw();
        var time = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        if (isWarmUp)
        {
            EnsurePainted(app.Window);
        }

        return time;
    }

    /// <summary>
    /// Paints the frame that is waiting, the one that was held back for it, and whatever painting that one set off, such
    /// as a layout that depends on what was drawn. A tick with nothing to paint costs next to nothing.
    /// </summary>
    public static void Draw()
    {
        for (var frame = 0; frame < FramesOfAStep; frame++)
        {
            AvaloniaHeadlessPlatform.ForceRenderTimerTick();
            Dispatcher.UIThread.RunJobs();
        }
    }

    /// <summary>Takes a step without timing it.</summary>
    public static void Run(this AppDriver app, Action step)
    {
        step();
        app.Settle();
    }

    /// <summary>The step that presses the button or taps the plate with that text, without the search for it.</summary>
    public static Action Pressing(this AppDriver app, string label, string? near = null) =>
        app.Find(label, near).GetSelfAndVisualAncestors().First(visual => visual is Button or SwipePlate) switch
        {
            Button button => () => button.Command!.Execute(button.CommandParameter),
            var plate => () => ((SwipePlate)plate).TapCommand!.Execute(null),
        };

    /// <summary>
    /// Fails when one more frame would change a pixel: then a step's paint had not all been timed. Fails too when the X
    /// server does not show the frame: then the copy to the screen had not been timed.
    /// </summary>
    private static void EnsurePainted(TopLevel window)
    {
        var painted = KeptFramebuffer.PixelsOf(window);
        Draw();
        if (!KeptFramebuffer.PixelsOf(window).AsSpan().SequenceEqual(painted))
        {
            throw new InvalidOperationException($"{window.GetType().Name} painted more after the clock had stopped.");
        }

        if (!KeptFramebuffer.IsOnScreen(window))
        {
            throw new InvalidOperationException($"The X server does not show the last frame of {window.GetType().Name}.");
        }
    }

    public static double Median(IEnumerable<double> values) => values.Order().ToList() is var sorted ? sorted[sorted.Count / 2] : 0;
}
