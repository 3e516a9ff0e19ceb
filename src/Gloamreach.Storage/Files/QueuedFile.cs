namespace Gloamreach.Storage;

/// <summary>
/// One file whose writes may be left to another thread. Only the newest of the bytes still waiting is written, so an
/// earlier save never lands over a later one; and whatever writes at once first writes what is still waiting.
/// </summary>
internal sealed class QueuedFile(TaskScheduler writer)
{
    private readonly Lock _writing = new();
    private readonly Lock _waitingGate = new();
    private PooledBytes? _waiting;
    private Action<PooledBytes>? _waitingWrite;
    private TaskCompletionSource? _waitingWritten;
    private int _nowsWaiting;

    // The outcome of the next change at once, for the bytes that failed while it waited.
    private TaskCompletionSource? _nextNowWritten;

    /// <summary>
    /// Takes the bytes, and disposes of them. The task ends when they, or a later write that holds them, are written; it
    /// fails only when that later write fails too, or when none was on its way.
    /// </summary>
    public Task WriteSoon(PooledBytes bytes, Action<PooledBytes> write)
    {
        Task written;
        lock (_waitingGate)
        {
            // The newer bytes hold every change that the older ones did.
            _waiting?.Dispose();
            (_waiting, _waitingWrite) = (bytes, write);
            _waitingWritten ??= new(TaskCreationOptions.RunContinuationsAsynchronously);
            written = _waitingWritten.Task;
        }

        Task.Factory.StartNew(Flush, CancellationToken.None, TaskCreationOptions.DenyChildAttach, writer);
        return written;
    }

    /// <summary>
    /// Runs a change of the whole file on this thread, after the bytes that are still waiting and before any queued later.
    /// The change holds theirs, so when those bytes cannot be written, the change's outcome is theirs; and so is it for
    /// bytes that another thread failed to write while this one waited to begin.
    /// </summary>
    public void Now(Action change)
    {
        lock (_waitingGate)
        {
            _nowsWaiting++;
        }

        lock (_writing)
        {
            TaskCompletionSource? followers;
            lock (_waitingGate)
            {
                _nowsWaiting--;
                (followers, _nextNowWritten) = (_nextNowWritten, null);
            }

            var unwritten = WriteWaiting();
            try
            {
                change();
                unwritten?.Written.SetResult();
                followers?.SetResult();
            }
            catch (Exception failure)
            {
                unwritten?.Fail();
                followers?.SetException(failure);
                throw;
            }
        }
    }

    /// <summary>Writes what is still waiting, on this thread. A failure goes to the task of those bytes.</summary>
    public void Flush()
    {
        lock (_writing)
        {
            WriteWaiting()?.Fail();
        }
    }

    /// <summary>Writes the waiting bytes. Bytes that could not be written, and that nothing newer will, are handed back.</summary>
    private Unwritten? WriteWaiting()
    {
        PooledBytes? bytes;
        Action<PooledBytes>? write;
        TaskCompletionSource? written;
        lock (_waitingGate)
        {
            (bytes, write, _waiting, _waitingWrite) = (_waiting, _waitingWrite, null, null);
            (written, _waitingWritten) = (_waitingWritten, null);
        }

        if (bytes is null || write is null || written is null)
        {
            return null;
        }

        using (bytes)
        {
            try
            {
                write(bytes);
                written.SetResult();
                return null;
            }
            catch (Exception failure)
            {
                return FollowLater(written) ? null : new Unwritten(written, failure);
            }
        }
    }

    // Bytes queued while these were being written hold their changes too, and so does a change at once that waits for this
    // write to end: the write that comes next says whether these were saved.
    private bool FollowLater(TaskCompletionSource written)
    {
        lock (_waitingGate)
        {
            if (_waitingWritten is null && _nowsWaiting > 0)
            {
                _nextNowWritten ??= new(TaskCreationOptions.RunContinuationsAsynchronously);
            }

            var later = _waitingWritten ?? _nextNowWritten;
            later?.Task.ContinueWith(
                next => _ = next.Exception is { } failure ? written.TrySetException(failure.InnerExceptions) : written.TrySetResult(),
                CancellationToken.None,
                TaskContinuationOptions.ExecuteSynchronously,
                TaskScheduler.Default);
            return later is not null;
        }
    }

    private readonly record struct Unwritten(TaskCompletionSource Written, Exception Failure)
    {
        public void Fail() => Written.SetException(Failure);
    }
}
