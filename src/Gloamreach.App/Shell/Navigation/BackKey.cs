using Avalonia.Controls;
using Avalonia.Input;
using Avalonia.Interactivity;

namespace Gloamreach.App.Shell;

/// <summary>Escape as the back key. Holding it down goes back once, not all the way out of the app.</summary>
internal sealed class BackKey(TimeProvider time, Action back)
{
    // X11 repeats a held key as a release followed at once by a press; no finger is that quick.
    private static readonly TimeSpan RepeatGap = TimeSpan.FromMilliseconds(45);

    private bool _isDown;
    private long? _releasedAt;

    public void Attach(Window window)
    {
        window.AddHandler(InputElement.KeyDownEvent, OnKeyDown, RoutingStrategies.Tunnel);
        window.AddHandler(InputElement.KeyUpEvent, OnKeyUp, RoutingStrategies.Tunnel);
        window.Deactivated += (_, _) => _isDown = false;
    }

    private void OnKeyDown(object? sender, KeyEventArgs e)
    {
        if (e.Key != Key.Escape)
        {
            return;
        }

        var isRepeat = _isDown || (_releasedAt is { } released && time.GetElapsedTime(released) < RepeatGap);
        (_isDown, e.Handled) = (true, true);
        if (!isRepeat)
        {
            back();
        }
    }

    private void OnKeyUp(object? sender, KeyEventArgs e)
    {
        if (e.Key == Key.Escape)
        {
            (_isDown, _releasedAt) = (false, time.GetTimestamp());
        }
    }
}
