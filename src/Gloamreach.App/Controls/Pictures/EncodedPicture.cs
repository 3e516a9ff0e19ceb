using Avalonia;
using Avalonia.Controls;
using Avalonia.Media;
using Avalonia.VisualTree;

namespace Gloamreach.App.Controls;

/// <summary>
/// Fills itself with an encoded picture. It owns the scaled copies, which therefore last while a closed screen slides out.
/// The picture is decoded and scaled on another thread while the rest of the screen is laid out, for the area that the
/// layout offers it, and the first frame that draws it waits for it there.
/// </summary>
public sealed class EncodedPicture : Control
{
    public static readonly StyledProperty<byte[]?> BytesProperty = AvaloniaProperty.Register<EncodedPicture, byte[]?>(nameof(Bytes));

    private ScaledPicture? _picture;
    private byte[]? _wanted;
    private Lazy<ScaledPicture?>? _making;

    static EncodedPicture() => AffectsRender<EncodedPicture>(ScaledPicture.PixelsPerUnitProperty);

    public byte[]? Bytes
    {
        get => GetValue(BytesProperty);
        set => SetValue(BytesProperty, value);
    }

    public override void Render(DrawingContext context) => Picture()?.Draw(this, context, new Rect(Bounds.Size), Stretch.UniformToFill);

    protected override Size MeasureOverride(Size availableSize)
    {
        if (_wanted is { } bytes && double.IsFinite(availableSize.Width) && double.IsFinite(availableSize.Height))
        {
            // It fills the area that it is offered, so its copy is made for that.
            var (scale, time) = (GetValue(ScaledPicture.PixelsPerUnitProperty), this.Services().Animator.Time);
            var making = new Lazy<ScaledPicture?>(() => ScaledPicture.For(bytes, availableSize, Stretch.UniformToFill, scale, time));
            _ = Task.Run(() => making.Value);
            (_wanted, _making) = (null, making);
        }

        return base.MeasureOverride(availableSize);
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

    /// <summary>
    /// The picture to draw. One on its way is waited for, or made here if its thread has not begun: the player waits for the
    /// picture either way, and this frame shows it.
    /// </summary>
    private ScaledPicture? Picture()
    {
        if (_making is { } making)
        {
            (_picture, _making) = (making.Value, null);
        }
        else if (_wanted is { } bytes)
        {
            (_picture, _wanted) = (ScaledPicture.Of(bytes, this.Services().Animator.Time), null);
        }

        return _picture;
    }

    private void Show(byte[]? bytes)
    {
        _picture?.Dispose();
        if (_making is { } making)
        {
            // The picture that is on its way is no longer wanted, and is let go once it is made.
            _ = Task.Run(() => making.Value?.Dispose());
        }

        // The first layout of a new control makes its picture ahead; another picture, or one shown again, is made when drawn.
        (_picture, _making, _wanted) = (null, null, bytes);
        InvalidateVisual();
    }
}
