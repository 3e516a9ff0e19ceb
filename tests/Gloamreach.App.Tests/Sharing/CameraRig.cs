using Gloamreach.Sharing;
using SkiaSharp;

namespace Gloamreach.App.Tests.Sharing;

/// <summary>The picture file that an app under test has for a camera.</summary>
internal sealed class CameraRig : IDisposable
{
    private readonly TempFolder _folder = new();

    public KeyValuePair<string, string?> Setting => new("Camera:File", Frame);

    private string Frame => Path.Combine(_folder.Path, "frame.png");

    /// <summary>Lets the app's time run until the scan has come to that message.</summary>
    public static Task UntilScannedAsync(AppDriver app, string message) => app.UntilAsync(() =>
    {
        app.Wait(0.1);
        return app.Texts.Any(text => text.StartsWith(message, StringComparison.Ordinal));
    });

    public void PointAt(AppDriver other, string screenshotName) => File.Copy(other.Screenshot(screenshotName), Frame, overwrite: true);

    public void PointAtCodeOf(string text)
    {
        var code = QrEncoder.Encode(text, 600, 600)!;
        using var image = SKImage.FromPixelCopy(new SKImageInfo(code.Width, code.Height, SKColorType.Bgra8888), code.Pixels);
        using var png = image.Encode();
        File.WriteAllBytes(Frame, png.ToArray());
    }

    public void Dispose() => _folder.Dispose();
}
