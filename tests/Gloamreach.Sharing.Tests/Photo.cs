/*
 * Draws a text's QR code into a JPEG as if photographed: the code's pixels are dimmed and blurred,
 * then drawn tilted and skewed about the centre of a 1280 by 960 frame.
 */
using SkiaSharp;

namespace Gloamreach.Sharing.Tests;

/// <summary>What a camera makes of a code on another screen.</summary>
internal static class Photo
{
    public static byte[] Of(string text, float degrees = 0, float blur = 0, float brightness = 1)
    {
        var code = QrEncoder.GenerateQR(text)!;
        using var image = SKImage.FromPixelCopy(new SKImageInfo(code.Width, code.Height, SKColorType.Bgra8888), code.Pixels);
        using var surface = SKSurface.Create(new SKImageInfo(1280, 960));
        // The lighting filter scales each channel by this and then adds 25: at a brightness of
        // 0.25, white becomes 63 + 25 = 88 and black becomes 25.
        var white = (byte)(255 * brightness);
        using var paint = new SKPaint
        {
            ImageFilter = SKImageFilter.CreateBlur(blur, blur),
            ColorFilter = SKColorFilter.CreateLighting(new SKColor(white, white, white), new SKColor(25, 25, 25)),
        };
        surface.Canvas.Clear(new SKColor(40, 34, 30));
        surface.Canvas.Translate(640, 480);
        surface.Canvas.RotateDegrees(degrees);
        surface.Canvas.Skew(degrees / 400, 0);
        surface.Canvas.DrawImage(image, new SKRect(-350, -350, 350, 350), new SKSamplingOptions(SKFilterMode.Nearest), paint);
        using var snapshot = surface.Snapshot();
        using var file = snapshot.Encode(SKEncodedImageFormat.Jpeg, 80);
        return file.ToArray();
    }
}
