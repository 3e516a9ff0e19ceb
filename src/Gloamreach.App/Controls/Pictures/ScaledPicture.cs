using Avalonia;
using Avalonia.Controls;
using Avalonia.Media;
using Avalonia.Media.Imaging;

namespace Gloamreach.App.Controls;

/// <summary>
/// A picture that is scaled once for each size at which it is shown, and from then on copied pixel for pixel. Scaling it
/// smoothly on every frame would take the software renderer longer than all the rest of a screen. It owns its bitmap.
/// </summary>
public sealed class ScaledPicture(Bitmap source) : IDisposable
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
    private double _pixelsPerUnit;

    /// <summary>Draws the picture in the middle of an area of the control, cutting off what does not fit.</summary>
    public void Draw(Control control, DrawingContext context, Rect area, Stretch stretch)
    {
        if (control.GetValue(PixelsPerUnitProperty) is var scale && scale != _pixelsPerUnit)
        {
            DropCopies();
            _pixelsPerUnit = scale;
        }

        var size = PixelSize.FromSize(stretch.CalculateSize(area.Size, source.Size), scale);
        if (size.Width <= 0 || size.Height <= 0)
        {
            return;
        }

        if (!_copies.TryGetValue(size, out var copy))
        {
            _copies[size] = copy = source.CreateScaledBitmap(size, BitmapInterpolationMode.MediumQuality);
        }

        using var clip = context.PushClip(area);
        using var options = context.PushRenderOptions(AsItIs);
        context.DrawImage(copy, area.CenterRect(new Rect(size.ToSize(scale))));
    }

    public void Dispose()
    {
        DropCopies();
        source.Dispose();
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
