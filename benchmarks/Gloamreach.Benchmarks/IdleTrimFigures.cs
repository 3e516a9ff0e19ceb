using System.Diagnostics;
using Avalonia.Threading;
using Gloamreach.App;
using Gloamreach.App.Shell;

namespace Gloamreach.Benchmarks;

/// <summary>
/// The memory that the program gives back once the window is still after a change of screen: the pause of the trim, where
/// it lands, and the openings that come after it.
/// </summary>
public sealed class IdleTrimFigures : IFigures
{
    private const int Trims = 5;
    private const double Opening = 50;
    private const double Frame = 16;
    private static readonly TimeSpan FrameTime = TimeSpan.FromMilliseconds(12);

    public async IAsyncEnumerable<Figure> MeasureAsync()
    {
        using var app = await AppDriver.StartAsync(StressSet.Setup);
        yield return Pause(app);

        var cards = app.Manager.Cards;
        var model = CardFigures.Richest(app.Catalogue);
        yield return new("Opening a card after the idle trim", AfterTrim(app, () => () => _ = cards.ShowModelAsync(model)), Opening);
        yield return new("Opening a crew after the idle trim", AfterTrim(app, () => CrewBuilderFigures.OpeningCrew(app)), Opening);
        Action collection = app.Manager.Collection.Open;
        yield return new("Opening the collection after the idle trim", AfterTrim(app, () => collection), Opening);
    }

    /// <summary>
    /// A card opened, with a banner, and the program's trim set going as a change of screen sets it; the app's clock then
    /// runs frame by frame, each frame painted, until the trim has been made. The budget of a frame holds unless the trim
    /// waits until nothing moves: then the figure counts the frames of a slide or a banner that it landed in.
    /// </summary>
    private static Figure Pause(AppDriver app)
    {
        var animator = app.Window.Animator;
        var pauses = new List<double>();
        var landedIn = 0;
        using var heap = new NativeHeap(animator, () =>
        {
            landedIn += animator.IsMoving ? 1 : 0;
            var start = Stopwatch.GetTimestamp();
            NativeHeap.Trim();
            pauses.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        });
        var model = CardFigures.Richest(app.Catalogue);
        for (var trim = 0; trim < Trims; trim++)
        {
            _ = app.Manager.Cards.ShowModelAsync(model);
            app.Manager.Shell.Banner.Show("Upgrade Added", BannerStyle.Added);
            heap.TrimSoon();
            for (var frames = 0; pauses.Count == trim; frames++)
            {
                if (frames > 1000)
                {
                    throw new InvalidOperationException("The idle trim never came.");
                }

                app.Time.Advance(FrameTime);
                Dispatcher.UIThread.RunJobs();
                Measure.Draw();
            }

            app.Back();
        }

        var pause = Measure.Median(pauses);
        return pause <= Frame || landedIn > 0
            ? new("The idle trim's pause", pause, Frame)
            : new(FormattableString.Invariant($"The idle trim's pause ({pause:0} ms): frames of a slide or banner it lands in"), landedIn, 0, "fr");
    }

    /// <summary>An opening timed as the other openings are, each right after the trim that a still window gets.</summary>
    private static double AfterTrim(AppDriver app, Func<Action> prepare) => app.OnUiThread(
        () =>
        {
            var step = prepare();
            NativeHeap.Trim();
            return step;
        },
        app.Back);
}
