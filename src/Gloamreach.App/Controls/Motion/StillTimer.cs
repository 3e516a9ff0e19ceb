namespace Gloamreach.App.Controls;

/// <summary>
/// Runs its work on the UI thread once things have been still for a while: nothing that its owner notes has stirred for
/// that long and, when it watches an <see cref="Animator"/>, nothing has moved in the window either. A stir only notes its
/// time; the timer looks at it when it runs out, and waits on for what is left.
/// </summary>
internal sealed class StillTimer : IDisposable
{
    private readonly TimeProvider _time;
    private readonly TimeSpan _quiet;
    private readonly Func<long> _lastStirred;
    private readonly Action _then;
    private readonly Animator? _motion;
    private readonly ITimer _timer;

    /// <param name="lastStirred">The timestamp, on <paramref name="time"/>, of the owner's last stir; 0 for none.</param>
    /// <param name="motion">What moves in the window, if the work must wait for that too.</param>
    public StillTimer(TimeProvider time, TimeSpan quiet, Func<long> lastStirred, Action then, Animator? motion = null)
    {
        (_time, _quiet, _lastStirred, _then, _motion) = (time, quiet, lastStirred, then, motion);

        // The tick runs after whatever the UI thread has that is more urgent, input among it, so a stir that was already
        // queued when the time ran out is noted before the stillness is judged.
        _timer = time.CreateUiTimer(Check);
    }

    public bool IsWaiting { get; private set; }

    /// <summary>Starts waiting, unless it already is: a stir meanwhile is seen when the time runs out.</summary>
    public void Start()
    {
        if (!IsWaiting)
        {
            StartOver(_quiet);
        }
    }

    /// <summary>Waits afresh: at least <paramref name="first"/> from now, and then until things have been still for a while.</summary>
    public void StartOver(TimeSpan first)
    {
        IsWaiting = true;
        _timer.Change(first, Timeout.InfiniteTimeSpan);
    }

    public void Dispose()
    {
        IsWaiting = false;
        _timer.Dispose();
    }

    private void Check()
    {
        // A tick that was on its way when the wait ended has nothing to do, nor a timer to set once that is disposed of.
        if (!IsWaiting)
        {
            return;
        }

        var still = _motion?.IsMoving == true ? TimeSpan.Zero : _time.GetElapsedTime(Math.Max(_lastStirred(), _motion?.LastMoved ?? 0));
        if (still < _quiet)
        {
            _timer.Change(_quiet - still, Timeout.InfiniteTimeSpan);
            return;
        }

        IsWaiting = false;
        _then();
    }
}
