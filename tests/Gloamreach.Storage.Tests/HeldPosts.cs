using System.Diagnostics;

namespace Gloamreach.Storage.Tests;

/// <summary>Keeps what is posted to a thread until the test runs it, as a UI thread does while it is busy.</summary>
internal sealed class HeldPosts : SynchronizationContext
{
    private readonly Queue<(SendOrPostCallback Callback, object? State)> _held = new();

    /// <summary>Makes this the current thread's context until the result is disposed.</summary>
    public IDisposable Install()
    {
        var before = Current;
        SetSynchronizationContext(this);
        return new Restore(before);
    }

    /// <summary>Runs what is held, and what that posts, until the task has ended; the task may end on another thread.</summary>
    public void RunUntil(Task task)
    {
        var waited = Stopwatch.StartNew();
        while (!task.IsCompleted)
        {
            if (waited.Elapsed > TimeSpan.FromMinutes(1))
            {
                throw new TimeoutException("The task never ended.");
            }

            lock (_held)
            {
                while (_held.TryDequeue(out var post))
                {
                    post.Callback(post.State);
                }
            }

            Thread.Yield();
        }
    }

    public override void Post(SendOrPostCallback d, object? state)
    {
        lock (_held)
        {
            _held.Enqueue((d, state));
        }
    }

    private sealed class Restore(SynchronizationContext? before) : IDisposable
    {
        public void Dispose() => SetSynchronizationContext(before);
    }
}
