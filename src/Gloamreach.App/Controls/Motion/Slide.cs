using Avalonia;
using Avalonia.Controls;
using Avalonia.Media;

namespace Gloamreach.App.Controls;

/// <summary>The side from which a panel comes in.</summary>
public enum SlideFrom
{
    None,
    Right,
    Left,
    Bottom,
    Top,
}

internal static class Slide
{
    public const double Seconds = 0.5;

    public static SlideFrom Opposite(this SlideFrom side) => side switch
    {
        SlideFrom.Right => SlideFrom.Left,
        SlideFrom.Left => SlideFrom.Right,
        SlideFrom.Bottom => SlideFrom.Top,
        SlideFrom.Top => SlideFrom.Bottom,
        _ => SlideFrom.None,
    };

    /// <summary>Pushes one child of a panel out with another, and calls <paramref name="done"/> when they are in place.</summary>
    public static Tween Push(Control host, Control incoming, Control outgoing, SlideFrom side, double seconds, Action done)
    {
        var (width, height) = (host.Bounds.Width, host.Bounds.Height);
        var way = side switch
        {
            SlideFrom.Right => new Vector(width, 0),
            SlideFrom.Left => new Vector(-width, 0),
            SlideFrom.Bottom => new Vector(0, height),
            _ => new Vector(0, -height),
        };
        return host.Services().Animator.Start(seconds, share =>
        {
            var progress = Animator.Eased(share);
            incoming.RenderTransform = share < 1 ? Moved(way * (1 - progress)) : null;
            outgoing.RenderTransform = share < 1 ? Moved(way * -progress) : null;
            if (share >= 1)
            {
                done();
            }
        });
    }

    private static TranslateTransform Moved(Vector offset) => new(offset.X, offset.Y);
}
