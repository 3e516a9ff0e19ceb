/*
 * Walks an SVG tree and draws it on a Skia canvas. Render makes the bitmap and hands the root to
 * Draw, which sets up style, transform and clip for one element; groups and use elements then lead
 * back to Draw through DrawGroup, while other elements end in DrawShape. There the brushes give
 * the paints, and Paint chooses between cel shading and a flat fill. Canvas state set for an
 * element ends when its Draw call returns.
 */
using System.Xml.Linq;
using SkiaSharp;

namespace Gloamreach.ContentPacker.Art;

/// <summary>Draws the subset of SVG that content/art/README.md describes.</summary>
internal sealed class SvgPainter(SvgLibrary library, ArtFonts fonts)
{
    /// <summary>
    /// Measured in canvas saves, not elements: each Draw saves once, and a translucent group adds a
    /// layer. A use element that leads back to itself would otherwise recurse until the stack
    /// overflows.
    /// </summary>
    private const int DeepestNesting = 64;

    // In a figure a stroke this wide is a limb or a shaft, and is shaded like a shape; a thinner one is a drawn line.
    private const float ThinnestLimb = 7;

    private readonly SvgBrushes _brushes = new(library);

    /// <summary>
    /// The caller owns the returned bitmap. Sizes lose their fraction, and a missing width or
    /// height reads as 0 and is refused.
    /// </summary>
    public SKBitmap Render(XElement root, SvgStyle style)
    {
        var size = new SKSizeI((int)root.Number("width"), (int)root.Number("height"));
        if (size.Width <= 0 || size.Height <= 0)
        {
            throw SvgLibrary.Error(root, "it needs a width and a height");
        }

        var bitmap = new SKBitmap(size.Width, size.Height);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        Draw(canvas, root, style);
        return bitmap;
    }

    public void Draw(SKCanvas canvas, XElement element, SvgStyle inherited)
    {
        // These draw nothing where they are written; gradients and clip paths take effect only
        // when another element refers to them.
        if (element.Name.LocalName is "defs" or "title" or "desc" or "linearGradient" or "radialGradient" or "clipPath")
        {
            return;
        }

        if (canvas.SaveCount > DeepestNesting)
        {
            throw SvgLibrary.Error(element, "it contains itself");
        }

        var style = inherited.Within(element);
        // Restores the canvas to the depth it had on entry, which also closes the layer that
        // DrawGroup may open. That is why DrawGroup has no Restore of its own.
        using var restore = new SKAutoCanvasRestore(canvas);
        // The transform comes before the clip, so the clip outline is read in the element's own
        // coordinates.
        canvas.Concat(element.Transform());
        if (element.Text("clip-path") is { } clip)
        {
            // Only the first child of the clip path gives the outline.
            using var outline = library.Follow(element, clip).Elements().First().Outline();
            canvas.ClipPath(outline, antialias: true);
        }

        switch (element.Name.LocalName)
        {
            case "svg" or "g":
                DrawGroup(canvas, element, element.Elements(), style);
                break;
            case "use":
                canvas.Translate(element.Number("x"), element.Number("y"));
                // The target is drawn with the style of the use element, so variables set there
                // recolour it. The href is expanded too, which lets a variable choose the drawing.
                DrawGroup(canvas, element, [library.Follow(element, style.Expand(element.Text("href") ?? "", element))], style);
                break;
            default:
                DrawShape(canvas, element, style);
                break;
        }
    }

    private void DrawGroup(SKCanvas canvas, XElement group, IEnumerable<XElement> children, SvgStyle style)
    {
        // The children are drawn into a layer that is faded as a whole; fading each one would let
        // overlapping children show through one another. Single shapes get their opacity from the
        // brush instead.
        if (group.Number("opacity", 1) is < 1 and var opacity)
        {
            using var layer = new SKPaint { ColorF = new SKColorF(0, 0, 0, opacity) };
            canvas.SaveLayer(layer);
        }

        foreach (var child in children)
        {
            Draw(canvas, child, style);
        }
    }

    private void DrawShape(SKCanvas canvas, XElement shape, SvgStyle style)
    {
        using var path = shape.Name.LocalName == "text"
            ? fonts.Outline(shape.Value, new SKPoint(shape.Number("x"), shape.Number("y")), style)
            : shape.Outline();
        using var fill = _brushes.Fill(shape, style, path.TightBounds);
        using var stroke = _brushes.Stroke(shape, style, path.TightBounds);

        if (fill is not null)
        {
            Paint(canvas, path, fill, shape, style);
        }

        if (stroke is { StrokeWidth: >= ThinnestLimb } && IsShaded(stroke, style))
        {
            // The stroke becomes a closed outline that can be shaded like a filled shape. IsShaded
            // has ruled out a shader by now, so the colour is all that the new paint must take
            // over.
            using var limb = stroke.GetFillPath(path, resScale: 4);
            using var limbFill = new SKPaint { IsAntialias = true, Color = stroke.Color };
            Paint(canvas, limb, limbFill, shape, style);
        }
        else if (stroke is not null)
        {
            canvas.DrawPath(path, stroke);
        }
    }

    private static void Paint(SKCanvas canvas, SKPath path, SKPaint fill, XElement shape, SvgStyle style)
    {
        if (IsShaded(fill, style))
        {
            // A shaded shape needs a value for --rim, or Expand raises an error; --light-side
            // falls back to 1.
            CelShading.Draw(canvas, path, fill, SKColor.Parse(style.Expand("var(--rim)", shape)), style.Number("--light-side", 1));
        }
        else
        {
            canvas.DrawPath(path, fill);
        }
    }

    // Translucent shapes and gradients are light, smoke or shadow: they have no body to shade.
    private static bool IsShaded(SKPaint paint, SvgStyle style) =>
        paint is { Shader: null, Color.Alpha: 255 } && style["data-shading"] == "cel";
}
