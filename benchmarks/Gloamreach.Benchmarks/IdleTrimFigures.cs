using System.Diagnostics;
using Avalonia.Headless;
using Avalonia.Input;
using Avalonia.Threading;
using Gloamreach.App;
using Gloamreach.App.Shell;

namespace Gloamreach.Benchmarks;

/// <summary>
/// The memory that the program gives back once the window is still after a change of screen: the pause of the trim, where
/// it lands, a key that meets it, and the openings that come after it.
/// </summary>
public sealed class IdleTrimFigures : IFigures
{
    private const int Trims = 5;
    private const double Opening = 50;

    // The most that idle work may hold the UI thread up for, so that an input that meets it is still answered within 100 ms.
    private const double IdleChunk = 50;
    private static readonly TimeSpan FrameTime = TimeSpan.FromMilliseconds(12);

    public async IAsyncEnumerable<Figure> MeasureAsync()
    {
        using var app = await AppDriver.StartAsync(StressSet.Setup);
        var trims = TrimRuns.Of(app);
        yield return new("The idle trim's pause", Measure.Median(trims.Pauses), IdleChunk);
        yield return new("Frames due while the idle trim holds the threads", trims.FramesInPauses, 0, "fr");
        yield return new("A key pressed as the idle trim starts, to its frame on the screen", Measure.Median(trims.Answers), IdleChunk);

        var cards = app.Manager.Cards;
        var model = CardFigures.Richest(app.Catalogue);
        yield return new("Opening a card after the idle trim", AfterTrim(app, () => () => _ = cards.ShowModelAsync(model)), Opening);
        yield return new("Opening a crew after the idle trim", AfterTrim(app, () => CrewBuilderFigures.OpeningCrew(app)), Opening);
        Action collection = app.Manager.Collection.Open;
        yield return new("Opening the collection after the idle trim", AfterTrim(app, () => collection), Opening);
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

    /// <summary>
    /// The richest card opened, with a banner, and the program's own trim set going as a change of screen sets it, with the
    /// window's input watched as the program watches it. The app's clock then runs frame by frame, each frame painted, until
    /// the trim has been made and its pause has passed on that clock. In half of the runs a key comes in through the window
    /// just as the trim begins, and is timed until the frame that shows it is on the X server.
    /// </summary>
    private sealed class TrimRuns
    {
        private readonly AppDriver _app;
        private bool _isKeyDue;
        private long _trimmedAt;
        private long _keyCameAt;
        private byte[] _beforeKey = [];

        private TrimRuns(AppDriver app) => _app = app;

        /// <summary>The trim's own time, in milliseconds, in every run.</summary>
        public List<double> Pauses { get; } = [];

        /// <summary>
        /// The frames that were painted, in the runs without a key, at a time of the app's clock within a pause from the
        /// trim's start: in the desktop window, the render thread would have had to paint them while the trim held it up.
        /// </summary>
        public int FramesInPauses { get; private set; }

        /// <summary>The milliseconds from the trim's start, with the key, to the frame that shows the key on the X server.</summary>
        public List<double> Answers { get; } = [];

        private MainWindow Window => _app.Window;

        public static TrimRuns Of(AppDriver app)
        {
            var runs = new TrimRuns(app);
            using var heap = new NativeHeap(app.Window.Animator, runs.Trim);
            heap.WaitWhileUsed(app.Window);
            var model = CardFigures.Richest(app.Catalogue);
            for (var run = 0; run < 2 * Trims; run++)
            {
                runs._isKeyDue = run >= Trims;
                _ = app.Manager.Cards.ShowModelAsync(model);
                app.Manager.Shell.Banner.Show("Upgrade Added", BannerStyle.Added);
                heap.TrimSoon();
                runs.RunUntilTrimmed(run);
                app.Back();
            }

            return runs;
        }

        private void RunUntilTrimmed(int run)
        {
            for (var frames = 0; Pauses.Count == run || (!_isKeyDue && IsWithinPause(run)); frames++)
            {
                if (frames > 1000)
                {
                    throw new InvalidOperationException("The idle trim never came.");
                }

                var wasTrimmed = Pauses.Count > run;
                _app.Time.Advance(FrameTime);
                Dispatcher.UIThread.RunJobs();
                var painted = KeptFramebuffer.FramesOf(Window);
                Measure.Draw();
                if (Pauses.Count == run)
                {
                    continue;
                }

                if (!_isKeyDue)
                {
                    FramesInPauses += IsWithinPause(run) ? KeptFramebuffer.FramesOf(Window) - painted : 0;
                }
                else if (!wasTrimmed)
                {
                    Answers.Add(Stopwatch.GetElapsedTime(_keyCameAt).TotalMilliseconds);
                    if (KeptFramebuffer.PixelsOf(Window).AsSpan().SequenceEqual(_beforeKey) || !KeptFramebuffer.IsOnScreen(Window))
                    {
                        throw new InvalidOperationException("The key that met the idle trim is not shown on the screen.");
                    }
                }
            }
        }

        private bool IsWithinPause(int run) => _app.Time.GetElapsedTime(_trimmedAt).TotalMilliseconds <= Pauses[run];

        /// <summary>The program's own trim, timed; with the key that comes in as it begins, when one is due.</summary>
        private void Trim()
        {
            if (_isKeyDue)
            {
                _beforeKey = KeptFramebuffer.PixelsOf(Window);

                // The platform hands a key that came during the trim to the window once the UI thread is free again.
                Dispatcher.UIThread.Post(
                    () =>
                    {
                        Window.KeyPressQwerty(PhysicalKey.Tab, RawInputModifiers.None);
                        Window.KeyReleaseQwerty(PhysicalKey.Tab, RawInputModifiers.None);
                    },
                    DispatcherPriority.Input);
            }

            _trimmedAt = _app.Time.GetTimestamp();
            var start = _keyCameAt = Stopwatch.GetTimestamp();
            NativeHeap.Trim();
            Pauses.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }
    }
}
