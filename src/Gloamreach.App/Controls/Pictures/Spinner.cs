using Avalonia;
using Avalonia.Controls;
using Avalonia.Media;
using Avalonia.Media.Immutable;
using Avalonia.Threading;

namespace Gloamreach.App.Controls;

/// <summary>Shows that a wait is working. It asks for its next frame only when drawn, so a hidden one costs nothing.</summary>
public sealed class Spinner : Control
{
    private const int Dots = 10;
    private const int StepMilliseconds = 90;

    private bool _isFramePending;

    public override void Render(DrawingContext context)
    {
        var radius = Math.Min(Bounds.Width, Bounds.Height) / 2;
        var lead = Environment.TickCount64 / StepMilliseconds;
        var brass = (Color)this.FindResource("BrassColor")!;
        for (var dot = 0; dot < Dots; dot++)
        {
            var (sin, cos) = Math.SinCos((lead - dot) % Dots * Math.Tau / Dots);
            var centre = new Rect(Bounds.Size).Center + (new Vector(sin, -cos) * radius * 0.8);
            context.DrawEllipse(new ImmutableSolidColorBrush(brass, 1 - (dot / (double)Dots)), null, centre, radius / 6, radius / 6);
        }

        // It turns as a slide moves, and what waits for the window to be still waits for it too.
        (TopLevel.GetTopLevel(this) as IControlServices)?.Animator.Moved();
        if (!_isFramePending)
        {
            _isFramePending = true;
            DispatcherTimer.RunOnce(NextFrame, TimeSpan.FromMilliseconds(StepMilliseconds));
        }
    }

    protected override Size MeasureOverride(Size availableSize) => new(88, 88);

    private void NextFrame()
    {
        _isFramePending = false;
        if (IsEffectivelyVisible)
        {
            InvalidateVisual();
        }
    }
}
