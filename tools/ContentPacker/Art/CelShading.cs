using SkiaSharp;

namespace Gloamreach.ContentPacker.Art;

/// <summary>
/// Gives a flat shape an ink outline, a shadow and a rim of light, so that figures are drawn as plain shapes and are
/// still all lit alike, whichever way a part is turned or mirrored.
/// </summary>
internal static class CelShading
{
    private const float OutlineWidth = 3.5f;
    private static readonly SKColor Ink = new(0x0C, 0x0A, 0x09);

    /// <param name="side">1 for light from the right, -1 from the left.</param>
    public static void Draw(SKCanvas canvas, SKPath shape, SKPaint fill, SKColor light, float side)
    {
        using var path = new SKPath(shape);
        path.Transform(canvas.TotalMatrix);
        var bounds = path.TightBounds;
        var depth = Math.Min(Math.Min(bounds.Width, bounds.Height) * 0.17f, 30);
        var rim = Math.Min(depth * 0.45f, 4.5f);

        using var restore = new SKAutoCanvasRestore(canvas);
        canvas.ResetMatrix();
        using var paint = new SKPaint { IsAntialias = true, Color = Ink, StrokeWidth = OutlineWidth, IsStroke = true };
        paint.StrokeJoin = SKStrokeJoin.Round;
        canvas.DrawPath(path, paint);
        canvas.DrawPath(path, fill);

        canvas.ClipPath(path, antialias: true);
        paint.IsStroke = false;
        paint.Color = Ink.WithAlpha(105);
        FillOutside(canvas, path, new SKPoint(side * depth, -depth * 0.45f), paint);
        paint.Color = light.WithAlpha(165);
        FillOutside(canvas, path, new SKPoint(-side * rim, rim * 0.6f), paint);
    }

    private static void FillOutside(SKCanvas canvas, SKPath path, SKPoint shift, SKPaint paint)
    {
        using var moved = new SKPath(path);
        moved.Offset(shift);
        moved.FillType = path.FillType == SKPathFillType.EvenOdd ? SKPathFillType.InverseEvenOdd : SKPathFillType.InverseWinding;
        canvas.DrawPath(moved, paint);
    }
}
