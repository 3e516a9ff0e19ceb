namespace Gloamreach.Sharing;

/// <summary>A picture file as the frame stream, for a machine without a camera. Replacing the file changes the frame.</summary>
public sealed class FileCamera(string path) : ICamera
{
    public async Task<IFrameStream?> OpenAsync(CancellationToken cancellation) =>
        new FrameStream(path, await File.ReadAllBytesAsync(path, cancellation));

    private sealed class FrameStream(string path, byte[] frame) : IFrameStream
    {
        private (DateTime Written, long Length) _read;

        public byte[] LatestFrame()
        {
            try
            {
                var file = new FileInfo(path);
                if ((file.LastWriteTimeUtc, file.Length) != _read)
                {
                    frame = File.ReadAllBytes(path);
                    _read = (file.LastWriteTimeUtc, file.Length);
                }
            }
            catch (IOException)
            {
                // The file is being replaced; the last frame stands until the new one is there.
            }

            return frame;
        }

        public ValueTask DisposeAsync() => ValueTask.CompletedTask;
    }
}
