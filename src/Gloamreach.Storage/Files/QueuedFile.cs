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

    /// <summary>Takes the bytes, and disposes of them. The task ends when they, or newer bytes, are written, or with the failure.</summary>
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

    /// <summary>Runs a change of the file on this thread, after the bytes that are still waiting and before any queued later.</summary>
    public void Now(Action change)
    {
        lock (_writing)
        {
            WriteWaiting();
            change();
        }
    }

    /// <summary>Writes what is still waiting, on this thread. A failure goes to the task of those bytes.</summary>
    public void Flush()
    {
        lock (_writing)
        {
            WriteWaiting();
        }
    }

    private void WriteWaiting()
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
            return;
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
                written.SetException(failure);
            }
        }
    }
}
