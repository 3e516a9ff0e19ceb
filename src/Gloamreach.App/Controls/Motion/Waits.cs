using Avalonia.Threading;

namespace Gloamreach.App.Controls;

internal static class Waits
{
    /// <summary>A timer on that clock, stopped until it is set, whose ticks run <paramref name="tick"/> on the UI thread once it has nothing more urgent to do.</summary>
    public static ITimer CreateUiTimer(this TimeProvider time, Action tick) =>
        time.CreateTimer(_ => Dispatcher.UIThread.Post(tick, DispatcherPriority.Background), null, Timeout.InfiniteTimeSpan, Timeout.InfiniteTimeSpan);
}
