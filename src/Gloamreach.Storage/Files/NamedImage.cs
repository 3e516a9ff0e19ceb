using SkiaSharp;

namespace Gloamreach.Storage;

/// <summary>An encoded picture and the name under which it is asked for.</summary>
public sealed record NamedImage(string Name, byte[] Bytes)
{
    private const int JpegQuality = 75;

    internal byte[] ToJpeg()
    {
        using var data = SKData.CreateCopy(Bytes);
        using var image = SKImage.FromEncodedData(data) ?? throw new InvalidDataException($"The image \"{Name}\" cannot be decoded.");
        using var jpeg = image.Encode(SKEncodedImageFormat.Jpeg, JpegQuality);
        return jpeg.ToArray();
    }
}
