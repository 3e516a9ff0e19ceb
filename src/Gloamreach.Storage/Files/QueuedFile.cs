namespace Gloamreach.Storage;

/// <summary>
/// One file whose writes may be left to another thread. Only the newest of the bytes still waiting is written, so an
/// earlier save never lands over a later one; and whatever writes at once first writes what is still waiting.
/// </summary>
/// <remarks>
/// Every write holds the whole file, and so the changes of every save before it: bytes that cannot be written take the
/// outcome of the next write that begins after them.
/// </remarks>
internal sealed class QueuedFile(TaskScheduler writer)
{
    private readonly Lock _writing = new();
    private readonly Lock _waitingGate = new();
    private PooledBytes? _waiting;
    private Action<PooledBytes>? _waitingWrite;
    private TaskCompletionSource? _waitingWritten;
    private SynchronizationContext? _waitingCaller;

    // Changes at once that wait for the file, and so will write after any failure now.
    private int _nowsDue;

    // The outcome of the next write to begin, for the bytes that failed before it.
    private TaskCompletionSource? _nextWritten;

    /// <summary>
    /// Takes the bytes, and disposes of them. The task ends when they, or a later write, are written. It fails when the
    /// write after them fails too, or when none has begun or is due by the time that the calling thread hears of it.
    /// </summary>
    public Task WriteSoon(PooledBytes bytes, Action<PooledBytes> write)
    {
        Task written;
        lock (_waitingGate)
        {
            // The newer bytes hold every change that the older ones did.
            _waiting?.Dispose();
            (_waiting, _waitingWrite, _waitingCaller) = (bytes, write, SynchronizationContext.Current);
            _waitingWritten ??= new(TaskCreationOptions.RunContinuationsAsynchronously);
            written = _waitingWritten.Task;
        }

        Task.Factory.StartNew(Flush, CancellationToken.None, TaskCreationOptions.DenyChildAttach, writer);
        return written;
    }

    /// <summary>
    /// Runs a change of the whole file on this thread, after the bytes that are still waiting and before any queued later.
    /// It holds the changes of the bytes that failed before it, the waiting ones among them, and so they take its outcome.
    /// </summary>
    public void Now(Action change)
    {
        lock (_waitingGate)
        {
            _nowsDue++;
        }

        lock (_writing)
        {
            WriteWaiting();
            TaskCompletionSource? before;
            lock (_waitingGate)
            {
                _nowsDue--;
                (before, _nextWritten) = (_nextWritten, null);
            }

            try
            {
                change();
                before?.SetResult();
            }
            catch (Exception failure)
            {
                before?.SetException(failure);
                throw;
            }
        }
    }

    /// <summary>Writes what is still waiting, on this thread.</summary>
    public void Flush()
    {
        lock (_writing)
        {
            WriteWaiting();
        }
    }

    private static void Follow(TaskCompletionSource follower, Task outcome) => outcome.ContinueWith(
        next => _ = next.Exception is { } failure ? follower.TrySetException(failure.InnerExceptions) : follower.TrySetResult(),
        CancellationToken.None,
        TaskContinuationOptions.ExecuteSynchronously,
        TaskScheduler.Default);

    private void WriteWaiting()
    {
        PooledBytes? bytes;
        Action<PooledBytes>? write;
        TaskCompletionSource? written;
        TaskCompletionSource? before;
        SynchronizationContext? caller;
        lock (_waitingGate)
        {
            (bytes, write, _waiting, _waitingWrite) = (_waiting, _waitingWrite, null, null);
            (written, caller, _waitingWritten, _waitingCaller) = (_waitingWritten, _waitingCaller, null, null);
            if (bytes is null || write is null || written is null)
            {
                return;
            }

            (before, _nextWritten) = (_nextWritten, null);
        }

        if (before is not null)
        {
            Follow(before, written.Task);
        }

        using (bytes)
        {
            try
            {
                write(bytes);
                written.SetResult();
            }
            catch (Exception failure)
            {
                FollowNext(written, failure, caller);
            }
        }
    }

    /// <summary>
    /// Leaves bytes that could not be written to the next write, and has the thread that saved them hear of it only once it
    /// is free, since it may first have saved again itself.
    /// </summary>
    private void FollowNext(TaskCompletionSource written, Exception failure, SynchronizationContext? caller)
    {
        TaskCompletionSource next;
        lock (_waitingGate)
        {
            next = _nextWritten ??= new(TaskCreationOptions.RunContinuationsAsynchronously);
        }

        Follow(written, next.Task);
        if (caller is null)
        {
            LoseUnlessFollowed(null);
        }
        else
        {
            caller.Post(LoseUnlessFollowed, null);
        }

        void LoseUnlessFollowed(object? _)
        {
            lock (_waitingGate)
            {
                if (_nextWritten == next && _waitingWritten is null && _nowsDue == 0)
                {
                    written.TrySetException(failure);
                }
            }
        }
    }
}
