using Avalonia;
using Avalonia.Controls;
using Avalonia.Media;
using Avalonia.Media.Imaging;
using Avalonia.VisualTree;

namespace Gloamreach.App.Controls;

/// <summary>
/// Fills itself with an encoded picture. It owns the decoded bitmap, which therefore lasts while a closed screen slides out.
/// </summary>
public sealed class EncodedPicture : Control
{
    public static readonly StyledProperty<byte[]?> BytesProperty = AvaloniaProperty.Register<EncodedPicture, byte[]?>(nameof(Bytes));

    private Bitmap? _bitmap;

    public byte[]? Bytes
    {
        get => GetValue(BytesProperty);
        set => SetValue(BytesProperty, value);
    }

    public override void Render(DrawingContext context)
    {
        if (_bitmap is { } bitmap)
        {
            var shown = new Rect(bitmap.Size).CenterRect(new Rect(Stretch.Uniform.CalculateSize(bitmap.Size, Bounds.Size)));
            context.DrawImage(bitmap, shown, new Rect(Bounds.Size));
        }
    }

    protected override void OnPropertyChanged(AvaloniaPropertyChangedEventArgs change)
    {
        base.OnPropertyChanged(change);
        if (change.Property == BytesProperty && this.IsAttachedToVisualTree())
        {
            Show(Bytes);
        }
    }

    protected override void OnAttachedToVisualTree(VisualTreeAttachmentEventArgs e)
    {
        base.OnAttachedToVisualTree(e);
        Show(Bytes);
    }

    protected override void OnDetachedFromVisualTree(VisualTreeAttachmentEventArgs e)
    {
        base.OnDetachedFromVisualTree(e);
        Show(bytes: null);
    }

    private void Show(byte[]? bytes)
    {
        _bitmap?.Dispose();
        _bitmap = Picture.Decode(bytes);
        InvalidateVisual();
    }
}
