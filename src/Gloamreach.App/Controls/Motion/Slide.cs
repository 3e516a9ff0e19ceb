/*
 * Moves two views side by side across their host with render transforms, on the clock of the
 * window's Animator, so no frame needs a new layout.
 */
using Avalonia.Controls;
using Avalonia.Media;

namespace Gloamreach.App.Controls;

internal static class Slide
{
    public const double Seconds = 0.5;

    public static SlideFrom Opposite(this SlideFrom side) => side switch
    {
        SlideFrom.Right => SlideFrom.Left,
        SlideFrom.Left => SlideFrom.Right,
        _ => SlideFrom.None,
    };

    /// <summary>Pushes one child of a panel out with another, and calls <paramref name="done"/> when they are in place.</summary>
    public static Tween Push(Control host, Control incoming, Control outgoing, SlideFrom side, double seconds, Action done)
    {
        // With a host 400 wide, Right brings the incoming view from 400 to 0 and sends the
        // outgoing one from 0 to -400; any other side mirrors this.
        var way = side == SlideFrom.Right ? host.Bounds.Width : -host.Bounds.Width;
        return host.Services().Animator.Start(seconds, share =>
        {
            var progress = Animator.Eased(share);
            incoming.RenderTransform = share < 1 ? new TranslateTransform(way * (1 - progress), 0) : null;
            outgoing.RenderTransform = share < 1 ? new TranslateTransform(way * -progress, 0) : null;
            if (share >= 1)
            {
                done();
            }
        });
    }
}
