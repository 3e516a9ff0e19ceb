using Avalonia.Data.Converters;
using Avalonia.Media.Imaging;
using SkiaSharp;

namespace Gloamreach.App.Controls;

public static class Picture
{
    /// <summary>
    /// Whether what lies under the bytes' picture shows: true when there is no picture, or it may be see-through. Only the
    /// header is read.
    /// </summary>
    public static IValueConverter ShowsThrough { get; } = new FuncValueConverter<byte[]?, bool>(bytes => !IsOpaque(bytes));

    /// <summary>The decoded picture, which the caller disposes; null when there are no bytes or they are no picture.</summary>
    public static Bitmap? Decode(byte[]? bytes)
    {
        try
        {
            return bytes is null ? null : new Bitmap(new MemoryStream(bytes));
        }
        catch (ArgumentException)
        {
            return null;
        }
    }

    private static bool IsOpaque(byte[]? bytes)
    {
        if (bytes is not { Length: > 0 })
        {
            return false;
        }

        using var data = SKData.CreateCopy(bytes);
        using var codec = SKCodec.Create(data);
        return codec?.Info.AlphaType == SKAlphaType.Opaque;
    }
}
