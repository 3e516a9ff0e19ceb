using System.Runtime.InteropServices;
using Avalonia.Controls;
using Avalonia.Headless;

namespace Gloamreach.Harness;

/// <summary>What a window shows, for comparing. It reads only the green, the second byte in either pixel order.</summary>
internal sealed class Frame(byte[] pixels)
{
    private const int BytesPerPixel = 4;
    private const int VisibleDifference = 12;

    private readonly byte[] _pixels = pixels;

    public static Frame Of(Window headless)
    {
        using var bitmap = headless.CaptureRenderedFrame()!;
        using var buffer = bitmap.Lock();
        var pixels = new byte[buffer.RowBytes * buffer.Size.Height];
        Marshal.Copy(buffer.Address, pixels, 0, pixels.Length);
        return new Frame(pixels);
    }

    /// <summary>The share of all pixels that are visibly different.</summary>
    public double DistanceTo(Frame other)
    {
        var different = 0.0;
        for (var green = 1; green < _pixels.Length; green += BytesPerPixel)
        {
            different += Gap(other, green) > VisibleDifference ? 1 : 0;
        }

        return different * BytesPerPixel / _pixels.Length;
    }

    /// <summary>Of the pixels that differ between two frames, the share that has changed in this one; 1 if none differ.</summary>
    public double Progress(Frame from, Frame to)
    {
        var (changing, changed) = (0, 0.0);
        for (var green = 1; green < _pixels.Length; green += BytesPerPixel)
        {
            if (from.Gap(to, green) > VisibleDifference)
            {
                changing++;
                changed += Gap(to, green) < Gap(from, green) ? 1 : 0;
            }
        }

        return changing == 0 ? 1 : changed / changing;
    }

    private int Gap(Frame other, int index) => Math.Abs(_pixels[index] - other._pixels[index]);
}
