namespace Gloamreach.App.Controls;

/// <summary>Tells a tap from a double tap. A second tap counts as a double tap on its own plate, wherever the first was.</summary>
public sealed class TapTimer(Animator animator)
{
    private static readonly TimeSpan Wait = TimeSpan.FromSeconds(0.25);

    private object? _waitingTap;

    /// <summary>Forgets a waiting tap, whose screen is no longer on top.</summary>
    public void Cancel() => _waitingTap = null;

    public async void Tap(Action onTap, Action onDoubleTap)
    {
        if (_waitingTap is not null)
        {
            _waitingTap = null;
            animator.FinishAll();
            onDoubleTap();
            return;
        }

        var tap = _waitingTap = new object();
        await Task.Delay(Wait, animator.Time);
        if (_waitingTap == tap)
        {
            _waitingTap = null;
            onTap();
        }
    }
}
