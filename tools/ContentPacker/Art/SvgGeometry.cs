/*
 * Extension methods that read SVG attributes as text, numbers, matrices and Skia paths. Text is
 * the base of the others, and Numbers does the parsing for single values, transform arguments,
 * style values and dash lists. Input that a method can't use raises a ContentException through
 * SvgLibrary.Error, so the element must belong to a document that SvgLibrary loaded.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using System.Xml.Linq;
using SkiaSharp;

namespace Gloamreach.ContentPacker.Art;

/// <summary>Reads the numbers, transforms and outlines of SVG elements.</summary>
internal static partial class SvgGeometry
{
    public static string? Text(this XElement element, string attribute) => element.Attribute(attribute)?.Value;

    /// <summary>
    /// Only a missing attribute gives the fallback. The text must hold exactly one number: "50%"
    /// becomes 0.5, "12px" becomes 12, and "1 2" or "wide" is an error.
    /// </summary>
    public static float Number(this XElement element, string attribute, float fallback = 0) =>
        element.Text(attribute) switch
        {
            null => fallback,
            var text when Numbers(text) is [var value] => text.EndsWith('%') ? value / 100 : value,
            var text => throw SvgLibrary.Error(element, $"{attribute}=\"{text}\" is not a number"),
        };

    /// <summary>
    /// Whatever stands between the numbers is skipped, so "10,-5 .5" gives 10, -5 and 0.5, and text
    /// without digits gives an empty array. The invariant culture keeps the point as decimal sign
    /// on every machine.
    /// </summary>
    public static float[] Numbers(string text) =>
        [.. NumberPattern().Matches(text).Select(match => float.Parse(match.ValueSpan, CultureInfo.InvariantCulture))];

    public static SKMatrix Transform(this XElement element, string attribute = "transform")
    {
        var matrix = SKMatrix.Identity;
        foreach (Match step in TransformPattern().Matches(element.Text(attribute) ?? ""))
        {
            // PreConcat makes the step written last act first on a point, as SVG demands:
            // "translate(10) scale(2)" takes x = 3 to 6 and then to 16. SVG lists a matrix by
            // columns and SKMatrix takes rows, hence the order a, c, e, b, d, f.
            matrix = matrix.PreConcat((step.Groups[1].Value, Numbers(step.Groups[2].Value)) switch
            {
                ("translate", [var x]) => SKMatrix.CreateTranslation(x, 0),
                ("translate", [var x, var y]) => SKMatrix.CreateTranslation(x, y),
                ("scale", [var both]) => SKMatrix.CreateScale(both, both),
                ("scale", [var x, var y]) => SKMatrix.CreateScale(x, y),
                ("rotate", [var degrees]) => SKMatrix.CreateRotationDegrees(degrees),
                ("rotate", [var degrees, var x, var y]) => SKMatrix.CreateRotationDegrees(degrees, x, y),
                ("matrix", [var a, var b, var c, var d, var e, var f]) => new SKMatrix(a, c, e, b, d, f, 0, 0, 1),
                _ => throw SvgLibrary.Error(element, $"the transform \"{step.Value}\" is not supported"),
            });
        }

        return matrix;
    }

    /// <summary>
    /// The caller owns the returned path. It is in the element's own coordinates, with no transform
    /// applied.
    /// </summary>
    public static SKPath Outline(this XElement shape)
    {
        if (shape.Name.LocalName == "path")
        {
            var drawn = SKPath.ParseSvgPathData(shape.Text("d") ?? "") ?? throw SvgLibrary.Error(shape, "the path is malformed");
            // The rule is read from the path's own attribute, so a fill-rule on a surrounding
            // group has no effect.
            drawn.FillType = shape.Text("fill-rule") == "evenodd" ? SKPathFillType.EvenOdd : SKPathFillType.Winding;
            return drawn;
        }

        var path = new SKPath();
        switch (shape.Name.LocalName)
        {
            case "circle":
                path.AddCircle(shape.Number("cx"), shape.Number("cy"), shape.Number("r"));
                break;
            case "ellipse":
                var (x, y, rx, ry) = (shape.Number("cx"), shape.Number("cy"), shape.Number("rx"), shape.Number("ry"));
                path.AddOval(new SKRect(x - rx, y - ry, x + rx, y + ry));
                break;
            case "rect":
                var box = SKRect.Create(shape.Number("x"), shape.Number("y"), shape.Number("width"), shape.Number("height"));
                // The one rx serves both axes, and a missing rx reads as 0, which gives square
                // corners.
                path.AddRoundRect(box, shape.Number("rx"), shape.Number("rx"));
                break;
            default:
                // The caller never receives this path when the method throws, so it has to be
                // released here.
                path.Dispose();
                throw SvgLibrary.Error(shape, "this element is not supported");
        }

        return path;
    }

    /// <summary>
    /// A minus sign starts a new number even without a separator: "1-2" gives 1 and -2.
    /// </summary>
    [GeneratedRegex(@"-?(\d+\.?\d*|\.\d+)(e-?\d+)?")]
    private static partial Regex NumberPattern();

    [GeneratedRegex(@"(\w+)\(([^)]*)\)")]
    private static partial Regex TransformPattern();
}
