/*
 * Builds the Skia paint for an element's fill or stroke. Both public methods go through Brush,
 * which reads the value from the style and makes either a flat colour or a gradient shader found
 * through the library; Stroke then adds width, caps and dashes. A null result means there is
 * nothing to draw. The caller owns a returned paint and disposes it.
 */
using System.Xml.Linq;
using SkiaSharp;

namespace Gloamreach.ContentPacker.Art;

/// <summary>Turns an element's fill or stroke into a paint.</summary>
internal sealed class SvgBrushes(SvgLibrary library)
{
    public SKPaint? Fill(XElement shape, SvgStyle style, SKRect bounds) => Brush("fill", shape, style, bounds);

    public SKPaint? Stroke(XElement shape, SvgStyle style, SKRect bounds)
    {
        if (Brush("stroke", shape, style, bounds) is not { } paint)
        {
            return null;
        }

        paint.IsStroke = true;
        paint.StrokeWidth = style.Number("stroke-width", 1);
        paint.StrokeJoin = SKStrokeJoin.Round;
        paint.StrokeCap = style["stroke-linecap"] == "round" ? SKStrokeCap.Round : SKStrokeCap.Butt;
        if (style["stroke-dasharray"] is { } dashes)
        {
            // The paint keeps its own native reference to the effect, so the local one can be
            // disposed here.
            using var effect = SKPathEffect.CreateDash(SvgGeometry.Numbers(dashes), 0);
            paint.PathEffect = effect;
        }

        return paint;
    }

    private SKPaint? Brush(string property, XElement shape, SvgStyle style, SKRect bounds)
    {
        if (style[property] is not { } value || value == "none")
        {
            return null;
        }

        // The two factors multiply: fill-opacity 0.5 with opacity 0.5 gives 0.25. The style passes
        // the first down the tree, but the second is read from the shape itself.
        var opacity = style.Number(property + "-opacity", 1) * shape.Number("opacity", 1);
        if (!value.StartsWith("url(", StringComparison.Ordinal))
        {
            return new SKPaint { IsAntialias = true, Color = Colour(value, opacity, shape, style) };
        }

        using var shader = Gradient(library.Follow(shape, value), style, bounds);
        // The shader supplies the colours, so only the alpha of ColorF has an effect: it fades the
        // whole gradient.
        return new SKPaint { IsAntialias = true, IsDither = true, Shader = shader, ColorF = new SKColorF(0, 0, 0, opacity) };
    }

    private static SKShader Gradient(XElement gradient, SvgStyle style, SKRect bounds)
    {
        var stops = gradient.Elements().ToList();
        float[] offsets = [.. stops.Select(stop => stop.Number("offset"))];
        // var() in a stop is expanded with the style of the shape being painted, so one gradient
        // can take different colours for each shape that uses it.
        SKColor[] colours =
        [
            .. stops.Select(stop =>
                Colour(style.Expand(stop.Text("stop-color") ?? "#000", stop), stop.Number("stop-opacity", 1), stop, style)),
        ];
        // Without userSpaceOnUse, gradient coordinates are fractions of the shape's bounds. With
        // Left 10 and Width 40, an x of 0.5 lands at 30.
        var space = gradient.Text("gradientUnits") == "userSpaceOnUse"
            ? SKMatrix.Identity
            : SKMatrix.CreateScaleTranslation(bounds.Width, bounds.Height, bounds.Left, bounds.Top);

        if (gradient.Name.LocalName == "radialGradient")
        {
            var centre = new SKPoint(gradient.Number("cx", 0.5f), gradient.Number("cy", 0.5f));
            var radius = gradient.Number("r", 0.5f);
            return SKShader.CreateRadialGradient(centre, radius, colours, offsets, SKShaderTileMode.Clamp, space);
        }

        var start = new SKPoint(gradient.Number("x1"), gradient.Number("y1"));
        var end = new SKPoint(gradient.Number("x2", 1), gradient.Number("y2"));
        return SKShader.CreateLinearGradient(start, end, colours, offsets, SKShaderTileMode.Clamp, space);
    }

    /// <summary>
    /// The cast cuts off the fraction, so an opacity of 0.5 gives alpha 127. WithAlpha replaces the
    /// alpha that was parsed, which leaves opacity alone to decide it.
    /// </summary>
    private static SKColor Colour(string text, float opacity, XElement at, SvgStyle style) =>
        SKColor.TryParse(text == "currentColor" ? style["color"] ?? "#000" : text, out var colour)
            ? colour.WithAlpha((byte)(255 * opacity))
            : throw SvgLibrary.Error(at, $"\"{text}\" is not a colour such as #C9A25B");
}
