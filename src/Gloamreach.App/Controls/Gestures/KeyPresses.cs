using Avalonia.Controls;
using Avalonia.Input;
using Avalonia.Interactivity;

namespace Gloamreach.App.Controls;

/// <summary>
/// Tells a new press of a key from the repeats of one that is held down, which the system sends as presses too. A held
/// Enter or Space presses a button or a plate once: its repeats are dropped, except that in an entry a held space types on.
/// </summary>
internal sealed class KeyPresses(TimeProvider time)
{
    // X11 may repeat a held key as a release followed at once by a press; no finger is that quick.
    private static readonly TimeSpan RepeatGap = TimeSpan.FromMilliseconds(45);

    private readonly HashSet<Key> _held = [];
    private readonly Dictionary<Key, long> _releasedAt = [];
    private (KeyEventArgs Press, bool IsRepeat)? _last;

    public void Attach(Window window)
    {
        window.AddHandler(InputElement.KeyDownEvent, DropRepeats, RoutingStrategies.Tunnel, handledEventsToo: true);

        // Taken once the release has done its work, such as opening a dialog, since the press of a pair comes only after it.
        window.AddHandler(InputElement.KeyUpEvent, OnReleased, RoutingStrategies.Bubble, handledEventsToo: true);
        window.Deactivated += (_, _) => _held.Clear();
    }

    /// <summary>Whether this key-down comes of a key that has been held down since an earlier one.</summary>
    public bool IsRepeat(KeyEventArgs press)
    {
        if (_last is { } last && last.Press == press)
        {
            return last.IsRepeat;
        }

        var isRepeat = !_held.Add(press.Key)
            || (_releasedAt.TryGetValue(press.Key, out var released) && time.GetElapsedTime(released) < RepeatGap);
        _last = (press, isRepeat);
        return isRepeat;
    }

    private void DropRepeats(object? sender, KeyEventArgs e)
    {
        if (IsRepeat(e) && (e.Key == Key.Enter || (e.Key == Key.Space && e.Source is not TextBox)))
        {
            e.Handled = true;
        }
    }

    private void OnReleased(object? sender, KeyEventArgs e)
    {
        _held.Remove(e.Key);
        _releasedAt[e.Key] = time.GetTimestamp();
    }
}
