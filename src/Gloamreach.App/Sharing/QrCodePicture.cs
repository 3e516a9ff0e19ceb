/*
 * Paints the dark modules of a code as black squares, centred in the control. The module size
 * depends on the window's scaling as well as on the control's bounds, so the control follows its
 * window while attached and redraws when that is resized.
 */
using Avalonia;
using Avalonia.Controls;
using Avalonia.Media;
using Gloamreach.Sharing;

namespace Gloamreach.App.Sharing;

/// <summary>Draws a code's dark modules as large as they fit, each the same whole number of screen pixels and with hard edges.</summary>
public sealed class QrCodePicture : Control
{
    public static readonly StyledProperty<PixelImage?> CodeProperty = AvaloniaProperty.Register<QrCodePicture, PixelImage?>(nameof(Code));

    private TopLevel? _window;

    static QrCodePicture() => AffectsRender<QrCodePicture>(CodeProperty);

    public QrCodePicture() => RenderOptions.SetEdgeMode(this, EdgeMode.Aliased);

    /// <summary>The code at one pixel a module.</summary>
    public PixelImage? Code
    {
        get => GetValue(CodeProperty);
        set => SetValue(CodeProperty, value);
    }

    public override void Render(DrawingContext context)
    {
        // Without a code, a window or a transform to that window there is no scale to work from,
        // and nothing is drawn.
        if (Code is not { } code || _window is null || this.TransformToVisual(_window) is not { } toWindow)
        {
            return;
        }

        // The length of one screen pixel in this control's units: at a render scaling of 1.5 and
        // no other scale, 1 / 1.5 = 0.667.
        var screenPixel = 1 / (toWindow.M11 * _window.RenderScaling);
        var largest = Math.Min(Bounds.Width, Bounds.Height) / code.Width;
        // Rounds down to whole screen pixels. A 200 unit square with 33 modules allows 6.06 units,
        // or 9.09 pixels of 0.667; 9 are used, so a module is 6 units. Below one pixel the
        // rounding would give zero and an empty picture, so the fraction is kept.
        var module = largest < screenPixel ? largest : Math.Floor(largest / screenPixel) * screenPixel;
        var corner = new Rect(Bounds.Size).Center - new Vector(code.Width, code.Height) * module / 2;
        for (var y = 0; y < code.Height; y++)
        {
            for (var x = 0; x < code.Width; x++)
            {
                // Light modules are left out, so whatever lies behind the control shows through as
                // their colour.
                if (code.IsBlack(x, y))
                {
                    context.FillRectangle(Brushes.Black, new Rect(corner.X + (x * module), corner.Y + (y * module), module, module));
                }
            }
        }
    }

    protected override void OnAttachedToVisualTree(VisualTreeAttachmentEventArgs e)
    {
        base.OnAttachedToVisualTree(e);

        // Resizing the window scales the canvas without changing this control's own size.
        _window = TopLevel.GetTopLevel(this);
        _window?.SizeChanged += OnWindowResized;
    }

    protected override void OnDetachedFromVisualTree(VisualTreeAttachmentEventArgs e)
    {
        base.OnDetachedFromVisualTree(e);
        // Otherwise the window's event would keep a reference to this control after it has left
        // the tree.
        _window?.SizeChanged -= OnWindowResized;
    }

    private void OnWindowResized(object? sender, SizeChangedEventArgs e) => InvalidateVisual();
}
