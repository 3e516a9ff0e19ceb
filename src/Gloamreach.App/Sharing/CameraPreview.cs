using System.Runtime.InteropServices;
using Avalonia;
using Avalonia.Controls;
using Avalonia.Media.Imaging;
using Avalonia.Platform;
using Gloamreach.App.Controls;
using Gloamreach.Sharing;

namespace Gloamreach.App.Sharing;

/// <summary>Shows the camera's newest frame, and frees each one's bitmap as soon as the next arrives.</summary>
public sealed class CameraPreview : Image
{
    public static readonly StyledProperty<PixelImage?> FrameProperty =
        AvaloniaProperty.Register<CameraPreview, PixelImage?>(nameof(Frame));

    public PixelImage? Frame
    {
        get => GetValue(FrameProperty);
        set => SetValue(FrameProperty, value);
    }

    protected override void OnPropertyChanged(AvaloniaPropertyChangedEventArgs change)
    {
        base.OnPropertyChanged(change);
        if (change.Property == FrameProperty)
        {
            using var previous = Source as Bitmap;
            Source = Frame is null ? null : ToBitmap(Frame);

            // The preview moves as a slide does, and what waits for the window to be still waits for it too.
            (TopLevel.GetTopLevel(this) as IControlServices)?.Animator.Moved();
        }
    }

    private static WriteableBitmap ToBitmap(PixelImage frame)
    {
        var size = new PixelSize(frame.Width, frame.Height);
        var bitmap = new WriteableBitmap(size, new Vector(96, 96), PixelFormat.Bgra8888, AlphaFormat.Opaque);
        using var buffer = bitmap.Lock();
        var rowBytes = frame.Width * 4;
        for (var row = 0; row < frame.Height; row++)
        {
            Marshal.Copy(frame.Pixels, row * rowBytes, buffer.Address + (row * buffer.RowBytes), rowBytes);
        }

        return bitmap;
    }
}
