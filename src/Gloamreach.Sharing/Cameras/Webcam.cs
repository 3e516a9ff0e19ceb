/*
 * Runs a webcam through FlashCap and offers its newest picture. Opening picks a device and a mode,
 * then starts the capture. From then on the Keep callback puts each frame in one field, which
 * LatestFrame reads without waiting.
 */
using FlashCap;

namespace Gloamreach.Sharing;

/// <summary>The last webcam that the system lists, which is the one plugged in where there is also a built-in one.</summary>
public sealed class Webcam : ICamera
{
    private const int ScreenPixels = 1080 * 1920;

    // Listing and opening devices blocks, on some systems for seconds.
    public Task<IFrameStream?> OpenAsync(CancellationToken cancellation) => Task.Run(() => OpenLastAsync(cancellation), cancellation);

    private static async Task<IFrameStream?> OpenLastAsync(CancellationToken cancellation)
    {
        // A device whose pixel formats are all unknown is passed over, so it cannot hide a usable
        // one listed before it.
        if (new CaptureDevices().EnumerateDescriptors().LastOrDefault(camera => BestMode(camera) is not null) is not { } chosen)
        {
            return null;
        }

        var stream = new FrameStream();
        try
        {
            await stream.StartAsync(chosen, cancellation);
            return stream;
        }
        catch
        {
            // The caller gets no stream to dispose of when starting fails, so an opened device is
            // released here.
            await stream.DisposeAsync();
            throw;
        }
    }

    /// <summary>
    /// The mode nearest to 2,073,600 pixels wins, then the higher frame rate: 1280x720 is 1,152,000
    /// off and beats 2560x1440, which is 1,612,800 off.
    /// </summary>
    private static VideoCharacteristics? BestMode(CaptureDeviceDescriptor camera) => camera.Characteristics
        .Where(mode => mode.PixelFormat != PixelFormats.Unknown)
        .OrderBy(mode => Math.Abs((mode.Width * mode.Height) - ScreenPixels))
        .ThenByDescending(mode => (double)mode.FramesPerSecond)
        .FirstOrDefault();

    private sealed class FrameStream : IFrameStream
    {
        private CaptureDevice? _device;
        private volatile byte[]? _latest;

        public async Task StartAsync(CaptureDeviceDescriptor camera, CancellationToken cancellation)
        {
            _device = await camera.OpenAsync(BestMode(camera)!, Keep, cancellation);
            await _device.StartAsync(cancellation);
        }

        public byte[]? LatestFrame() => _latest;

        public async ValueTask DisposeAsync()
        {
            if (_device is not null)
            {
                await _device.DisposeAsync();
            }
        }

        /// <summary>
        /// The copy outlives the callback, and its new reference tells QrScanner that the frame is
        /// new.
        /// </summary>
        private void Keep(PixelBufferScope frame) => _latest = frame.Buffer.CopyImage();
    }
}
