using SkiaSharp;

namespace Gloamreach.Sharing;

/// <summary>An opaque picture: rows from the top, four bytes a pixel in the order blue, green, red, alpha.</summary>
public sealed record PixelImage(int Width, int Height, byte[] Pixels)
{
    /// <summary>Reads a PNG, JPEG or BMP file's bytes; null when they are no picture. Transparent parts become white.</summary>
    public static PixelImage? Decode(byte[] file)
    {
        using var image = file.Length == 0 ? null : SKImage.FromEncodedData(file);
        return image is null ? null : Draw(image, image.Width, image.Height);
    }

    public bool IsBlack(int x, int y) => Pixels.AsSpan(((y * Width) + x) * 4, 3) is [0, 0, 0];

    internal PixelImage Scaled(double factor)
    {
        using var image = SKImage.FromPixelCopy(Layout(Width, Height), Pixels);
        return Draw(image, Math.Max(1, (int)(Width * factor)), Math.Max(1, (int)(Height * factor)));
    }

    private static SKImageInfo Layout(int width, int height) => new(width, height, SKColorType.Bgra8888, SKAlphaType.Premul);

    private static PixelImage Draw(SKImage image, int width, int height)
    {
        using var bitmap = new SKBitmap(Layout(width, height));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.White);
        canvas.DrawImage(image, SKRect.Create(width, height), new SKSamplingOptions(SKFilterMode.Linear));
        return new PixelImage(width, height, bitmap.Bytes);
    }
}
