/*
 * Plays a banner as a single tween that sets visibility, message opacity and ribbon positions from
 * elapsed time. Play finishes any earlier tween before starting its own, and Sweep places each
 * ribbon, the rear one running Lag seconds behind.
 */
using Avalonia.Controls;
using Avalonia.Media;
using Gloamreach.App.Controls;

namespace Gloamreach.App.Shell;

public sealed partial class BannerView : UserControl
{
    // The message fades in, holds and fades out, each for this long; the ribbons draw back in the same time.
    private const double Beat = 0.5;
    private const double Seconds = 3 * Beat;

    private Tween? _playing;

    public BannerView() => InitializeComponent();

    public void Play(string message, BannerStyle style)
    {
        Dismiss();
        Message.Text = message;
        Front.Classes.Set("loss", style.IsLoss);
        _playing = this.Services().Animator.Start(Seconds, share =>
        {
            var time = share * Seconds;
            IsVisible = share < 1;
            // At 0.25 s this gives 0.25 / 0.5 = 0.5; at 0.75 s the ratio is 1.5, so 1 is used.
            Pill.Opacity = Math.Min(time, Seconds - time) / Beat is < 1 and var fade ? fade : 1;
            Sweep(Front, style, time);
            Sweep(Behind, style, time - style.Lag);
        });
    }

    public void Dismiss() => _playing?.Finish();

    private void Sweep(Border ribbon, BannerStyle style, double time)
    {
        // The first eased term brings the ribbon in; the second pushes it out again.
        var hidden = 1 - Animator.Eased(time / style.Seconds) + Animator.Eased((time - style.Seconds) / Beat);
        ribbon.RenderTransform = style.IsVertical
            ? new TranslateTransform(0, hidden * Height)
            : new TranslateTransform(-hidden * CanvasSize.Tall.Width, 0);
    }
}
