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

    /// <summary>Status 200 and a body far longer than any real answer, sent for as long as the client reads it.</summary>
    Flood,
}

/// <summary>A fault put on one script.</summary>
public sealed class ScriptFault(Fault kind, int after)
{
    /// <summary>The length of a whole flood, in bytes.</summary>
    public const int FloodLength = 64 * 1024 * 1024;

    // Once a client has hung up, the server may take its writes without complaint for a moment before it notices; past
    // this much the flood slows to a trickle, so that the moment cannot pass for the whole flood being read.
    private const int TrickleAfter = 16 * 1024 * 1024;

    private readonly TaskCompletionSource<long> _flooded = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private readonly TaskCompletionSource _reached = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private readonly TaskCompletionSource _mended = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private int _requests;

    /// <summary>Completes when the first request runs into the fault.</summary>
    public Task Reached => _reached.Task;

    /// <summary>Completes with the bytes that the first flood got out before the client stopped reading.</summary>
    public Task<long> Flooded => _flooded.Task;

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
            case Fault.Flood:
                _flooded.TrySetResult(await Flood(context));
                break;
            case Fault.Silence:
                await _mended.Task.WaitAsync(context.RequestAborted).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
                return !_mended.Task.IsCompleted;
        }

        return true;
    }

    private static async Task<long> Flood(HttpContext context)
    {
        var chunk = new byte[64 * 1024];
        Array.Fill(chunk, (byte)'x');
        long sent = 0;
        try
        {
            for (; sent < FloodLength; sent += chunk.Length)
            {
                await context.Response.Body.WriteAsync(chunk, context.RequestAborted);
                if (sent >= TrickleAfter)
                {
                    await Task.Delay(1, context.RequestAborted);
                }
            }
        }
        catch (Exception cut) when (cut is OperationCanceledException or IOException)
        {
            // The client has hung up.
        }

        return sent;
    }
}
