using Avalonia;
using Avalonia.Controls;
using Avalonia.Media;
using Avalonia.Media.Imaging;
using Avalonia.Platform;
using SkiaSharp;

namespace Gloamreach.App.Controls;

/// <summary>
/// A picture that is scaled once for each size at which it is shown, and from then on copied pixel for pixel. Scaling it
/// smoothly on every frame would take the software renderer longer than all the rest of a screen. It keeps only its scaled
/// copies and decodes the picture again from memory for another size, so no file is read while it is drawn. While the
/// window is being resized, it stands in with the copy that it has, stretched, and makes the new sizes off the UI thread
/// once the size has settled.
/// </summary>
public sealed class ScaledPicture : IDisposable
{
    /// <summary>The display's pixels to a canvas unit. The canvas sets it, and a control that draws a picture redraws with it.</summary>
    public static readonly AttachedProperty<double> PixelsPerUnitProperty =
        AvaloniaProperty.RegisterAttached<ScaledPicture, Control, double>("PixelsPerUnit", 1, inherits: true);

    /// <summary>How long a resize must have stopped before what it stretched is scaled anew.</summary>
    internal static readonly TimeSpan Settling = TimeSpan.FromSeconds(0.2);

    // Copied pixel for pixel, and a stand-in stretched with edges of whole pixels, as one with blended edges takes a much
    // slower path.
    private static readonly RenderOptions AsItIs = new()
    {
        BitmapInterpolationMode = BitmapInterpolationMode.None,
        EdgeMode = EdgeMode.Aliased,
    };

    // As the toolkit gives a decoded picture.
    private static readonly Vector Dpi = new(96, 96);

    private readonly Dictionary<PixelSize, Bitmap> _copies = [];
    private readonly List<Bitmap> _standIns = [];
    private readonly HashSet<PixelSize> _wanted = [];
    private readonly HashSet<Control> _waiting = [];
    private readonly Func<Bitmap?> _decode;
    private readonly TimeProvider _time;
    private readonly Size _size;
    private Bitmap? _source;
    private StillTimer? _settling;
    private long _lastWanted;
    private bool _isMaking;
    private bool _isBroken;
    private bool _isDisposed;
    private double _pixelsPerUnit;

    private ScaledPicture(Bitmap source, Func<Bitmap?> decode, TimeProvider time)
        : this(source.Size, decode, time) => _source = source;

    private ScaledPicture(Size size, Func<Bitmap?> decode, TimeProvider time) => (_size, _decode, _time) = (size, decode, time);

    /// <summary>Whether the picture could not be decoded again; it then shows nothing.</summary>
    public bool IsBroken => _isBroken;

    /// <summary>The picture of the bytes, or null when there are none or they are no picture.</summary>
    public static ScaledPicture? Of(byte[]? bytes, TimeProvider time) => From(() => Picture.Decode(bytes), time);

    /// <summary>
    /// The picture that <paramref name="decode"/> gives, from what is in memory and on any thread, or null when it gives none.
    /// </summary>
    public static ScaledPicture? From(Func<Bitmap?> decode, TimeProvider time) =>
        decode() is { } source ? new ScaledPicture(source, decode, time) : null;

    /// <summary>
    /// The picture of the bytes made on any thread, already scaled for an area at a scale, as <see cref="Draw"/> would scale
    /// it there; null when the bytes are no picture.
    /// </summary>
    public static ScaledPicture? For(byte[] bytes, Size area, Stretch stretch, double pixelsPerUnit, TimeProvider time)
    {
        // Skia decodes the very pixels that a toolkit bitmap holds, and they are scaled without the two copies that one takes.
        using var data = SKData.CreateCopy(bytes);
        using var codec = SKCodec.Create(data);
        using var decoded = codec is null ? null : SKBitmap.Decode(codec);
        if (decoded is null)
        {
            return null;
        }

        var pixelSize = new PixelSize(decoded.Width, decoded.Height);
        var picture = new ScaledPicture(pixelSize.ToSize(1), () => Picture.Decode(bytes), time) { _pixelsPerUnit = pixelsPerUnit };
        var size = picture.SizeIn(area, stretch, pixelsPerUnit);
        if (size.Width <= 0 || size.Height <= 0)
        {
            return picture;
        }

        var alpha = decoded.AlphaType switch
        {
            SKAlphaType.Opaque => AlphaFormat.Opaque,
            SKAlphaType.Premul => AlphaFormat.Premul,
            _ => (AlphaFormat?)null,
        };
        if (decoded.ColorType != SKColorType.Bgra8888 || alpha is not { } format)
        {
            picture.Make(size);
        }
        else if (IsHalved(pixelSize, size))
        {
            picture._copies[size] = Halved(decoded, size, format, Dpi);
        }
        else
        {
            using var source = new Bitmap(PixelFormat.Bgra8888, format, decoded.GetPixels(), pixelSize, Dpi, decoded.RowBytes);
            picture._copies[size] = Scale(source, size);
        }

        return picture;
    }

    /// <summary>Draws the picture in the middle of an area of the control, cutting off what does not fit.</summary>
    public void Draw(Control control, DrawingContext context, Rect area, Stretch stretch)
    {
        if (control.GetValue(PixelsPerUnitProperty) is var scale && scale != _pixelsPerUnit)
        {
            // The window is being resized: what was made for the last scale stands in until the new size has settled.
            _standIns.AddRange(_copies.Values);
            _copies.Clear();
            _wanted.Clear();
            _pixelsPerUnit = scale;
        }

        var size = SizeIn(area.Size, stretch, scale);
        if (_isBroken || size.Width <= 0 || size.Height <= 0)
        {
            return;
        }

        var place = area.CenterRect(new Rect(size.ToSize(scale)));
        using var clip = context.PushClip(area);
        if ((_copies.GetValueOrDefault(size) ?? Reclaim(size) ?? (_standIns.Count == 0 ? Make(size) : null)) is { } copy)
        {
            using var options = context.PushRenderOptions(AsItIs);
            context.DrawImage(copy, place);
        }
        else if (_standIns.MinBy(standIn => Math.Abs(standIn.PixelSize.Width - size.Width)) is { } standIn)
        {
            using var options = context.PushRenderOptions(AsItIs);
            context.DrawImage(standIn, new Rect(standIn.Size), place);
            Want(size, control);
        }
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

        using var pixels = new SKBitmap(new SKImageInfo(source.PixelSize.Width, source.PixelSize.Height, SKColorType.Bgra8888, alpha));
        source.CopyPixels(new PixelRect(source.PixelSize), pixels.GetPixels(), pixels.ByteCount, pixels.RowBytes);
        return Halved(pixels, size, format, source.Dpi);
    }

    public void Dispose()
    {
        _isDisposed = true;
        _settling?.Dispose();
        DropCopies();
        _source?.Dispose();
        _source = null;
    }

    private PixelSize SizeIn(Size area, Stretch stretch, double scale) => PixelSize.FromSize(stretch.CalculateSize(area, _size), scale);

    private static Bitmap Halved(SKBitmap pixels, PixelSize size, AlphaFormat format, Vector dpi)
    {
        using var scaled = new SKBitmap(pixels.Info.WithSize(size.Width, size.Height));
        pixels.ScalePixels(scaled, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Nearest));
        return new Bitmap(PixelFormat.Bgra8888, format, scaled.GetPixels(), size, dpi, scaled.RowBytes);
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

    /// <summary>A size at the scale that has settled: made at once, from the picture decoded from memory.</summary>
    private Bitmap? Make(PixelSize size)
    {
        var source = _source ?? _decode();
        _source = null;
        _isBroken = source is null;
        using (source)
        {
            return source is null ? null : _copies[size] = Scale(source, size);
        }
    }

    /// <summary>A stand-in of the very size, such as the first size once a resize comes back to it, is that size's copy.</summary>
    private Bitmap? Reclaim(PixelSize size)
    {
        if (_standIns.Find(standIn => standIn.PixelSize == size) is not { } same)
        {
            return null;
        }

        _standIns.Remove(same);
        return _copies[size] = same;
    }

    private void Want(PixelSize size, Control control)
    {
        // Only a new size restarts the wait: the frames of whatever else moves draw the stand-in again and again.
        _waiting.Add(control);
        if (_wanted.Add(size))
        {
            _lastWanted = _time.GetTimestamp();
        }

        if (!_isMaking)
        {
            _isMaking = true;
            _settling ??= new StillTimer(_time, Settling, () => _lastWanted, MakeWanted);
            _settling.Start();
        }
    }

    /// <summary>Once no new size has been wanted for a moment, makes the sizes wanted off the UI thread, and redraws with them.</summary>
    private async void MakeWanted()
    {
        var (scale, sizes) = (_pixelsPerUnit, _wanted.ToArray());
        var copies = await Task.Run(() => MakeOffThread(sizes));
        _isMaking = false;
        if (copies is null)
        {
            _isBroken = true;
        }
        else if (_isDisposed || scale != _pixelsPerUnit)
        {
            Array.ForEach(copies, copy => copy.Dispose());
        }
        else
        {
            for (var index = 0; index < sizes.Length; index++)
            {
                _copies[sizes[index]] = copies[index];
                _wanted.Remove(sizes[index]);
            }

            if (_wanted.Count == 0)
            {
                DropStandIns();
            }
        }

        // Those that drew a stand-in draw again, and ask once more for what is still missing.
        foreach (var control in _waiting)
        {
            control.InvalidateVisual();
        }

        _waiting.Clear();
    }

    private Bitmap[]? MakeOffThread(PixelSize[] sizes)
    {
        try
        {
            using var source = _decode();
            return source is null ? null : [.. sizes.Select(size => Scale(source, size))];
        }
        catch (Exception failure) when (failure is ArgumentException or InvalidOperationException or OutOfMemoryException)
        {
            return null;
        }
    }

    private void DropStandIns()
    {
        foreach (var standIn in _standIns)
        {
            standIn.Dispose();
        }

        _standIns.Clear();
    }

    private void DropCopies()
    {
        foreach (var copy in _copies.Values)
        {
            copy.Dispose();
        }

        _copies.Clear();
        DropStandIns();
    }
}
