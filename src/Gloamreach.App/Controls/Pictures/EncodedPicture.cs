using Avalonia;
using Avalonia.Controls;
using Avalonia.Media;
using Avalonia.VisualTree;

namespace Gloamreach.App.Controls;

/// <summary>
/// Fills itself with an encoded picture. It owns the scaled copies, which therefore last while a closed screen slides out.
/// </summary>
public sealed class EncodedPicture : Control
{
    public static readonly StyledProperty<byte[]?> BytesProperty = AvaloniaProperty.Register<EncodedPicture, byte[]?>(nameof(Bytes));

    private ScaledPicture? _picture;

    static EncodedPicture() => AffectsRender<EncodedPicture>(ScaledPicture.PixelsPerUnitProperty);

    public byte[]? Bytes
    {
        get => GetValue(BytesProperty);
        set => SetValue(BytesProperty, value);
    }

    public override void Render(DrawingContext context) => _picture?.Draw(this, context, new Rect(Bounds.Size), Stretch.UniformToFill);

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
        _picture?.Dispose();
        _picture = bytes is null ? null : ScaledPicture.Of(bytes, this.Services().Animator.Time);
        InvalidateVisual();
    }
}
