using System.Collections.Concurrent;
using System.Runtime.ExceptionServices;
using Avalonia.Threading;

namespace Gloamreach.App.Tests;

/// <summary>Gathers what escapes a handler or a task, and the slips that a binding or a catch would hide.</summary>
internal sealed class ExceptionWatch : IDisposable
{
    private readonly ConcurrentQueue<Exception> _seen = [];

    public ExceptionWatch()
    {
        // What earlier tests left behind is not ours.
        CollectAbandonedTasks();
        Dispatcher.UIThread.UnhandledException += OnUnhandled;
        TaskScheduler.UnobservedTaskException += OnUnobserved;
        AppDomain.CurrentDomain.FirstChanceException += OnThrown;
    }

    /// <summary>A task that failed with nobody awaiting it is reported only when it is collected.</summary>
    public static void CollectAbandonedTasks()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
    }

    public void ThrowIfAny()
    {
        if (_seen.TryPeek(out var first))
        {
            ExceptionDispatchInfo.Throw(first);
        }
    }

    public void Dispose()
    {
        Dispatcher.UIThread.UnhandledException -= OnUnhandled;
        TaskScheduler.UnobservedTaskException -= OnUnobserved;
        AppDomain.CurrentDomain.FirstChanceException -= OnThrown;
    }

    private void OnUnhandled(object sender, DispatcherUnhandledExceptionEventArgs e)
    {
        e.Handled = true;
        _seen.Enqueue(e.Exception);
    }

    // The stand-in server and the HTTP client share this process, and abandon tasks of their own.
    private void OnUnobserved(object? sender, UnobservedTaskExceptionEventArgs e)
    {
        if (e.Exception.ToString().Contains(" at Gloamreach.", StringComparison.Ordinal))
        {
            _seen.Enqueue(e.Exception);
        }
    }

    private void OnThrown(object? sender, FirstChanceExceptionEventArgs e)
    {
        if (Dispatcher.UIThread.CheckAccess() && e.Exception is
            NullReferenceException or IndexOutOfRangeException or ArgumentOutOfRangeException or ObjectDisposedException)
        {
            _seen.Enqueue(e.Exception);
        }
    }
}
