/*
 * Tests how QrScanner previews frames, decodes them and releases the camera. The scanner runs on a
 * fake clock that the tests advance by hand, so no test waits for real time to pass. Each preview
 * goes into a channel, and reading from it lets a test wait until the scanner has taken a frame
 * before it changes the picture, the clock or the cancellation. The camera is an object in memory,
 * except in the last test, which reads a real file.
 */
using System.Threading.Channels;
using Microsoft.Extensions.Time.Testing;

namespace Gloamreach.Sharing.Tests;

public sealed class QrScannerTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly FakeTimeProvider _time = new();
    private readonly Channel<PixelImage> _previews = Channel.CreateUnbounded<PixelImage>();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public async Task Frames_are_previewed_at_once_but_decoded_only_after_the_interval()
    {
        var camera = new HeldCamera { Frame = Photo.Of("passing by") };
        var scan = Scan(camera);
        await _previews.Reader.ReadAsync();
        camera.Frame = Photo.Of("still moving");
        // Two halves make up the whole threshold. Had the scanner decoded either earlier frame,
        // the scan would have returned "passing by" or "still moving" instead.
        _time.Advance(QrScanner.CheckThreshold / 2);
        await _previews.Reader.ReadAsync();

        camera.Frame = Photo.Of("held still");
        _time.Advance(QrScanner.CheckThreshold / 2);

        Assert.Equal("held still", await scan);
        Assert.True(camera.IsReleased);
    }

    [Fact]
    public async Task Cancelling_releases_the_camera()
    {
        // These bytes are no picture, so the scan has nothing to find and can end only by the
        // cancellation.
        var camera = new HeldCamera { Frame = [1, 2, 3] };
        using var closing = new CancellationTokenSource();
        var scan = Scan(camera, closing.Token);

        await closing.CancelAsync();

        await Assert.ThrowsAnyAsync<OperationCanceledException>(() => scan);
        Assert.True(camera.IsReleased);
    }

    [Fact]
    public async Task Closing_during_the_preview_ends_the_scan_where_it_waits()
    {
        var camera = new HeldCamera { Frame = Photo.Of("passing by") };
        using var closing = new CancellationTokenSource();
        var scan = Scan(camera, closing.Token);
        await _previews.Reader.ReadAsync();
        _time.Advance(TimeSpan.FromMilliseconds(50));

        await closing.CancelAsync();

        // Recording where the cancellation came from would read the symbol files, and keep their readers for good.
        var cancelled = await Assert.ThrowsAnyAsync<OperationCanceledException>(() => scan);
        Assert.DoesNotContain(nameof(CancellationTokenSource), cancelled.StackTrace, StringComparison.Ordinal);
        Assert.True(camera.IsReleased);
    }

    [Fact]
    public async Task The_file_camera_fails_without_its_file_and_follows_it_when_it_is_replaced()
    {
        var path = Path.Combine(_folder.Path, "frame.jpg");
        await Assert.ThrowsAsync<FileNotFoundException>(() => Scan(new FileCamera(path)));

        await File.WriteAllBytesAsync(path, [1]);
        await using var stream = await new FileCamera(path).OpenAsync(default);
        // While the file is unchanged, the very same array comes back, not an equal copy.
        Assert.Same(stream!.LatestFrame(), stream.LatestFrame());

        await File.WriteAllBytesAsync(path, [2, 3]);
        Assert.Equal([2, 3], stream.LatestFrame());
    }

    /// <summary>
    /// Assert.Fail is handed over as the scanner's callback, so a call to it fails the test that is
    /// scanning.
    /// </summary>
    private Task<string?> Scan(ICamera camera, CancellationToken cancellation = default) =>
        new QrScanner(camera, _time, Assert.Fail).ScanAsync(frame => _previews.Writer.TryWrite(frame), () => { }, cancellation);

    /// <summary>
    /// Camera and stream are one object, so a test can see on the camera it made that the scanner
    /// disposed of the stream.
    /// </summary>
    private sealed class HeldCamera : ICamera, IFrameStream
    {
        public byte[]? Frame { get; set; }

        public bool IsReleased { get; private set; }

        public Task<IFrameStream?> OpenAsync(CancellationToken cancellation) => Task.FromResult<IFrameStream?>(this);

        public byte[]? LatestFrame() => Frame;

        public ValueTask DisposeAsync()
        {
            IsReleased = true;
            return ValueTask.CompletedTask;
        }
    }
}
