namespace Gloamreach.App.Controls;

/// <summary>Runs every slide and fade of one window on one clock, so that they can all be cut short and tests need not wait.</summary>
public sealed class Animator(TimeProvider time)
{
    private static readonly TimeSpan Frame = TimeSpan.FromMilliseconds(12);
    private static readonly EaseDelegate SlideCurve = Ease.GetDelegate(EaseEquation.Cubic, EaseType.EaseInOut);

    private readonly List<Tween> _running = [];

    public TimeProvider Time => time;

    /// <summary>Whether a slide or a fade is running.</summary>
    public bool IsMoving => _running.Count > 0;

    /// <summary>The timestamp of the last frame in which something moved; 0 before anything has.</summary>
    public long LastMoved { get; private set; }

    /// <summary>The progress of a slide, from 0 to 1, after that share of its time.</summary>
    public static double Eased(double share) => SlideCurve(Math.Clamp(share, 0, 1), 0, 1, 1);

    /// <summary>Calls <paramref name="step"/> on every frame with the share of the time that has passed, ending on exactly 1.</summary>
    public Tween Start(double seconds, Action<double> step)
    {
        var tween = new Tween(step);
        _running.Add(tween);
        Run(tween, seconds);
        return tween;
    }

    /// <summary>Says that something which moves at its own pace, such as a camera's preview, has shown a new frame.</summary>
    public void Moved() => LastMoved = time.GetTimestamp();

    /// <summary>Makes everything that moves jump to its end.</summary>
    public void FinishAll()
    {
        foreach (var tween in _running.ToArray())
        {
            tween.Finish();
        }
    }

    private async void Run(Tween tween, double seconds)
    {
        var start = time.GetTimestamp();
        for (var elapsed = 0.0; elapsed < seconds && tween.IsRunning; elapsed = time.GetElapsedTime(start).TotalSeconds)
        {
            tween.Step(elapsed / seconds);
            Moved();
            await Task.Delay(Frame, time);
        }

        _running.Remove(tween);
        tween.Finish();
        Moved();
    }
}
