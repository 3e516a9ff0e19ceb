using Avalonia;
using Avalonia.Controls;
using Avalonia.Media;
using Avalonia.Media.Imaging;
using Avalonia.Platform;
using SkiaSharp;

namespace Gloamreach.App.Controls;

/// <summary>
/// A picture that is scaled once for each size at which it is shown, and from then on copied pixel for pixel. Scaling it
/// smoothly on every frame would take the software renderer longer than all the rest of a screen. It owns its bitmap.
/// </summary>
public sealed class ScaledPicture : IDisposable
{
    /// <summary>The display's pixels to a canvas unit. The canvas sets it, and a control that draws a picture redraws with it.</summary>
    public static readonly AttachedProperty<double> PixelsPerUnitProperty =
        AvaloniaProperty.RegisterAttached<ScaledPicture, Control, double>("PixelsPerUnit", 1, inherits: true);

    private static readonly RenderOptions AsItIs = new()
    {
        BitmapInterpolationMode = BitmapInterpolationMode.None,
        EdgeMode = EdgeMode.Aliased,
    };

    private readonly Dictionary<PixelSize, Bitmap> _copies = [];
    private readonly Func<Bitmap>? _read;
    private readonly Size _size;
    private Bitmap? _source;
    private double _pixelsPerUnit;

    public ScaledPicture(Bitmap source) => (_source, _size) = (source, source.Size);

    /// <summary>
    /// A picture that can be read again keeps only its scaled copies, as a shared one lasts as long as the app: the full
    /// size is read anew when another size is wanted.
    /// </summary>
    public ScaledPicture(Func<Bitmap> read)
        : this(read()) => _read = read;

    /// <summary>Draws the picture in the middle of an area of the control, cutting off what does not fit.</summary>
    public void Draw(Control control, DrawingContext context, Rect area, Stretch stretch)
    {
        if (control.GetValue(PixelsPerUnitProperty) is var scale && scale != _pixelsPerUnit)
        {
            DropCopies();
            _pixelsPerUnit = scale;
        }

        var size = PixelSize.FromSize(stretch.CalculateSize(area.Size, _size), scale);
        if (size.Width <= 0 || size.Height <= 0)
        {
            return;
        }

        if (!_copies.TryGetValue(size, out var copy))
        {
            var source = _source ??= _read!();
            _copies[size] = copy = Scale(source, size);
            if (_read is not null)
            {
                source.Dispose();
                _source = null;
            }
        }

        using var clip = context.PushClip(area);
        using var options = context.PushRenderOptions(AsItIs);
        context.DrawImage(copy, area.CenterRect(new Rect(size.ToSize(scale))));
    }

    /// <summary>
    /// The picture scaled smoothly: blended between the two mipmap levels nearest to the size. Halved exactly, once or more,
    /// it lands on one level and the blend adds nothing, so that level alone gives the same pixels in a tenth of the time.
    /// </summary>
    public static Bitmap Scale(Bitmap source, PixelSize size)
    {
        var alpha = source.AlphaFormat switch
        {
            AlphaFormat.Premul => SKAlphaType.Premul,
            AlphaFormat.Opaque => SKAlphaType.Opaque,
            _ => SKAlphaType.Unknown,
        };
        if (!IsHalved(source.PixelSize, size) || source.Format != PixelFormat.Bgra8888 || source.AlphaFormat is not { } format
            || alpha == SKAlphaType.Unknown)
        {
            return source.CreateScaledBitmap(size, BitmapInterpolationMode.MediumQuality);
        }

        var info = new SKImageInfo(source.PixelSize.Width, source.PixelSize.Height, SKColorType.Bgra8888, alpha);
        using var pixels = new SKBitmap(info);
        source.CopyPixels(new PixelRect(source.PixelSize), pixels.GetPixels(), pixels.ByteCount, pixels.RowBytes);
        using var scaled = new SKBitmap(info.WithSize(size.Width, size.Height));
        pixels.ScalePixels(scaled, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Nearest));
        return new Bitmap(PixelFormat.Bgra8888, format, scaled.GetPixels(), size, source.Dpi, scaled.RowBytes);
    }

    public void Dispose()
    {
        DropCopies();
        _source?.Dispose();
    }

    private static bool IsHalved(PixelSize from, PixelSize to)
    {
        for (var halved = from; halved.Width % 2 == 0 && halved.Height % 2 == 0 && halved.Width > to.Width;)
        {
            halved = new PixelSize(halved.Width / 2, halved.Height / 2);
            if (halved == to)
            {
                return true;
            }
        }

        return false;
    }

    private void DropCopies()
    {
        foreach (var copy in _copies.Values)
        {
            copy.Dispose();
        }

        _copies.Clear();
    }
}
