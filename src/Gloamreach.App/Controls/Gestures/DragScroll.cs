using Avalonia;
using Avalonia.Controls;

namespace Gloamreach.App.Controls;

/// <summary>Scrolls a list with a mouse drag, and lets it coast when it is let go while moving.</summary>
internal sealed class DragScroll(Animator animator)
{
    private const double CoastSeconds = 0.7;
    private const double RestSeconds = 0.08;
    private const double MaxSpeed = 9000;

    private ScrollViewer? _scroller;
    private Tween? _coast;
    private double _distance;
    private double _speed;
    private long _lastStep;

    private double SinceLastStep => animator.Time.GetElapsedTime(_lastStep).TotalSeconds;

    public void Begin(ScrollViewer? scroller) => (_scroller, _distance, _speed, _lastStep) = (scroller, 0, 0, animator.Time.GetTimestamp());

    public void DragTo(double distance)
    {
        if (_scroller is null)
        {
            return;
        }

        // By steps, not to a position: a virtualised list corrects its own offset as rows come into view.
        var step = distance - _distance;
        _scroller.Offset -= new Vector(0, step);
        if (SinceLastStep is > 0 and var seconds)
        {
            _speed = Math.Clamp((_speed + (step / seconds)) / 2, -MaxSpeed, MaxSpeed);
        }

        (_distance, _lastStep) = (distance, animator.Time.GetTimestamp());
    }

    public void End()
    {
        if (_scroller is { } scroller && SinceLastStep < RestSeconds)
        {
            var (total, covered) = (_speed * CoastSeconds / 3, 0.0);
            _coast = animator.Start(CoastSeconds, share =>
            {
                var reached = total * (1 - Math.Pow(1 - share, 3));
                scroller.Offset -= new Vector(0, reached - covered);
                covered = reached;
            });
        }

        _scroller = null;
    }

    public void Halt() => _coast?.Stop();
}
