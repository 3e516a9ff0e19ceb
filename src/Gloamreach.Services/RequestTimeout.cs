namespace Gloamreach.Services;

/// <summary>The time that any one request to a server may take.</summary>
public static class RequestTimeout
{
    public const string Message = "The server did not answer in time.";

    public static TimeSpan Limit { get; } = TimeSpan.FromSeconds(30);

    /// <summary>Runs a request on a worker thread: even setting a client up is too slow for the UI thread.</summary>
    /// <exception cref="TimeoutException">The limit passed.</exception>
    internal static async Task<T> RunAsync<T>(TimeProvider time, Func<CancellationToken, Task<T>> request)
    {
        using var limit = new CancellationTokenSource(Limit, time);
        var token = limit.Token;
        try
        {
            return await Task.Run(() => request(token)).WaitAsync(token).ConfigureAwait(false);
        }
        catch (OperationCanceledException)
        {
            throw new TimeoutException(Message);
        }
    }
}
