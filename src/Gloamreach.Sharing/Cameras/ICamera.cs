namespace Gloamreach.Sharing;

/// <summary>Where the frames of a scan come from: a webcam, or a picture file.</summary>
public interface ICamera
{
    /// <summary>Starts the camera; null when the device has none. Throws when there is one that cannot be started.</summary>
    Task<IFrameStream?> OpenAsync(CancellationToken cancellation);
}

/// <summary>A running camera. Disposing of it releases the device.</summary>
public interface IFrameStream : IAsyncDisposable
{
    /// <summary>The newest frame as the bytes of a picture file, the same array until another arrives; null before the first.</summary>
    byte[]? LatestFrame();
}
