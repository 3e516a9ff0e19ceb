namespace Gloamreach.Sharing;

/// <summary>Watches a camera until it sees a QR code.</summary>
/// <param name="warn">Is told when the decoder itself fails; the scan goes on.</param>
public sealed class QrScanner(ICamera camera, TimeProvider time, Action<string> warn)
{
    /// <summary>Decoding a whole frame is costly, so it is tried only this often.</summary>
    public static readonly TimeSpan CheckThreshold = TimeSpan.FromSeconds(1.5);

    private static readonly TimeSpan PreviewInterval = TimeSpan.FromMilliseconds(50);

    /// <summary>The text of the first code seen; null when there is no camera. However the scan ends, the camera is released.</summary>
    /// <param name="preview">Is given each new frame, on the caller's synchronisation context.</param>
    /// <param name="found">Is called as soon as a code is seen, since releasing the camera can take a while.</param>
    public async Task<string?> ScanAsync(Action<PixelImage> preview, Action found, CancellationToken cancellation)
    {
        await using var stream = await camera.OpenAsync(cancellation);
        if (stream is null)
        {
            return null;
        }

        var text = await WatchAsync(stream, preview, cancellation);
        found();
        return text;
    }

    private async Task<string> WatchAsync(IFrameStream stream, Action<PixelImage> preview, CancellationToken cancellation)
    {
        using var ticks = new PeriodicTimer(PreviewInterval, time);

        // A tick that is cancelled through its token records where the cancellation came from, and that reads the symbol
        // files of every frame and keeps their readers for the rest of the run. Stopping the timer ends the wait as well.
        await using var stopping = cancellation.Register(ticks.Dispose);
        var lastCheck = time.GetTimestamp();
        byte[]? shown = null;
        PixelImage? frame = null;
        Task<string?>? check = null;
        while (true)
        {
            var isDue = check is null && time.GetElapsedTime(lastCheck) >= CheckThreshold;
            if (stream.LatestFrame() is { } latest && latest != shown)
            {
                shown = latest;
                frame = await Task.Run(() => PixelImage.Decode(latest), cancellation);
                if (frame is not null)
                {
                    preview(frame);
                }
            }

            if (isDue && frame is not null)
            {
                lastCheck = time.GetTimestamp();
                check = CheckAsync(frame, cancellation);
            }

            // The preview goes on while a frame is being decoded.
            var tick = ticks.WaitForNextTickAsync(CancellationToken.None).AsTask();
            if (check is not null && await Task.WhenAny(check, tick) == check)
            {
                if (await check is { } text)
                {
                    return text;
                }

                check = null;
            }

            if (!await tick)
            {
                throw new OperationCanceledException(cancellation);
            }
        }
    }

    private async Task<string?> CheckAsync(PixelImage frame, CancellationToken cancellation)
    {
        try
        {
            return await Task.Run(() => QrDecoder.Decode(frame), cancellation);
        }
        catch (Exception failure) when (failure is not OperationCanceledException)
        {
            warn(failure.Message);
            return null;
        }
    }
}
