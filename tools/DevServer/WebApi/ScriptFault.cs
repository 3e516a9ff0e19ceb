namespace Gloamreach.DevServer;

/// <summary>The ways in which a script can be made to misbehave.</summary>
public enum Fault
{
    /// <summary>The connection is cut without an answer.</summary>
    Refused,

    /// <summary>Status 500.</summary>
    ServerError,

    /// <summary>No answer until the fault is mended.</summary>
    Silence,

    /// <summary>Status 200 and a page that is neither JSON nor Base64.</summary>
    Rubbish,

    /// <summary>Status 200 and no body.</summary>
    Empty,
}

/// <summary>A fault put on one script.</summary>
public sealed class ScriptFault(Fault kind, int after)
{
    private readonly TaskCompletionSource _reached = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private readonly TaskCompletionSource _mended = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private int _requests;

    /// <summary>Completes when the first request runs into the fault.</summary>
    public Task Reached => _reached.Task;

    /// <summary>The script works again, and answers the requests that it kept waiting.</summary>
    public void Mend() => _mended.TrySetResult();

    /// <returns>Whether the request has been dealt with, so that the script must not run.</returns>
    internal async Task<bool> Strike(HttpContext context)
    {
        if (_mended.Task.IsCompleted || Interlocked.Increment(ref _requests) <= after)
        {
            return false;
        }

        _reached.TrySetResult();
        switch (kind)
        {
            case Fault.Refused:
                context.Abort();
                break;
            case Fault.ServerError:
                context.Response.StatusCode = StatusCodes.Status500InternalServerError;
                break;
            case Fault.Rubbish:
                await context.Response.WriteAsync("<html><body>Down for maintenance</body></html>");
                break;
            case Fault.Silence:
                await _mended.Task.WaitAsync(context.RequestAborted).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
                return !_mended.Task.IsCompleted;
        }

        return true;
    }
}
