/*
 * Wraps a round clock for display. The round clock works out the time, and this class copies its
 * state into bindable properties, on each control action and on each tick of a redraw timer.
 * Reset, toggle and edit all end in Show, which also starts or stops that timer. The owner must
 * dispose of it to release the timer.
 */
using System.Globalization;
using Avalonia.Threading;
using CommunityToolkit.Mvvm.ComponentModel;
using CommunityToolkit.Mvvm.Input;
using Gloamreach.App.Shell;
using Gloamreach.Rules;

namespace Gloamreach.App.Encounters;

/// <summary>The round clock with its play, pause and edit controls. Its timer only redraws; the clock keeps the time.</summary>
public sealed partial class EventClock : ObservableObject, IDisposable
{
    /// <summary>
    /// Sets how fresh the display is, ten times a second, and not how exact the time is.
    /// </summary>
    private static readonly TimeSpan RedrawInterval = TimeSpan.FromMilliseconds(100);

    private readonly Navigator _navigator;
    private readonly RoundClock _clock;
    private readonly ITimer _redraws;

    public EventClock(Navigator navigator, TimeProvider time)
    {
        _navigator = navigator;
        _clock = new RoundClock(time);
        // Created idle, as both times are infinite, until Show starts it. The timer calls back off
        // the UI thread, so the redraw is posted there before it touches bound properties.
        _redraws = time.CreateTimer(_ => Dispatcher.UIThread.Post(Redraw), null, Timeout.InfiniteTimeSpan, Timeout.InfiniteTimeSpan);
    }

    [ObservableProperty]
    public partial string Display { get; private set; } = "";

    [ObservableProperty]
    public partial bool IsRunning { get; private set; }

    [ObservableProperty]
    public partial bool IsOverTime { get; private set; }

    public void Reset(TimeSpan roundTime)
    {
        _clock.Reset(roundTime);
        Show();
    }

    public void Dispose() => _redraws.Dispose();

    [RelayCommand]
    private void Toggle()
    {
        _clock.ToggleCountdown();
        Show();
    }

    [RelayCommand]
    private async Task EditAsync()
    {
        var dialog = new EntryDialog("Set the Clock", "Minutes")
        {
            Question = "How many minutes are left in the round?",
            Placeholder = "Minutes",
            ConfirmLabel = "Set",
        };
        // A dialog that gives null was dismissed, and the clock is left alone.
        if (await _navigator.AskAsync(dialog) is { } minutes)
        {
            _clock.TrySetMinutes(minutes, CultureInfo.CurrentCulture);
            Show();
        }
    }

    /// <summary>
    /// Must follow each change to the round clock, or the running state and the timer would lag
    /// behind it.
    /// </summary>
    private void Show()
    {
        IsRunning = _clock.IsRunning;
        // An infinite first delay stops the ticks whatever the interval is; a running clock gets
        // its first tick after 100 milliseconds.
        _redraws.Change(IsRunning ? RedrawInterval : Timeout.InfiniteTimeSpan, RedrawInterval);
        // Drawn at once, since a stopped clock gets no tick to show its new value.
        Redraw();
    }

    /// <summary>
    /// Over time begins below zero: at exactly zero it is still false, one second later it is true.
    /// </summary>
    private void Redraw() => (Display, IsOverTime) = (_clock.Display, _clock.Remaining < TimeSpan.Zero);
}
