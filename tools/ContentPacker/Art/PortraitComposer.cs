/*
 * Paints one portrait on a fixed canvas, back to front, from a recipe that names its backdrops,
 * parts and colours. Compose first resolves the colours against the palette into style variables,
 * then draws the backdrops, the figure on top of them, and the vignette last. A name that cannot
 * be found stops the work with an error that belongs to the portrait.
 */
using System.Xml.Linq;
using SkiaSharp;

namespace Gloamreach.ContentPacker.Art;

/// <summary>Paints a portrait: sky, halo, scene, the figure's parts, and the vignette over them all.</summary>
internal sealed class PortraitComposer(SvgLibrary library, SvgPainter painter, IReadOnlyDictionary<string, string> palette)
{
    private const int Width = 1080;
    private const int Height = 560;

    private readonly FigureParts _parts = new(library);

    public SKBitmap Compose(Portrait portrait, SvgStyle factionStyle)
    {
        var recipe = portrait.Recipe;
        var style = factionStyle
            .With("--cloth", Colour(recipe.Cloth, portrait))
            .With("--trim", Colour(recipe.Trim, portrait))
            .With("--skin", Colour(recipe.Skin, portrait))
            .With("--hair", Colour(recipe.Hair, portrait))
            .With("--glow", Colour(recipe.Glow, portrait))
            .With("--lit", Colour(recipe.Glow, portrait))
            .With("--light-side", recipe.Flip ? "-1" : "1");

        // The bitmap is handed to the caller, who must dispose it; the canvas ends here.
        var bitmap = new SKBitmap(Width, Height);
        using var canvas = new SKCanvas(bitmap);
        // A flip mirrors everything drawn from here on about the vertical centre line: with a
        // width of 1080, x = 100 lands at 980. The light side in the style changes sign along with
        // it.
        canvas.Scale(recipe.Flip ? -1 : 1, 1, Width / 2f, 0);
        painter.Draw(canvas, Backdrop("frame", "sky", portrait), style);
        painter.Draw(canvas, Backdrop("halos", recipe.Halo, portrait), style);
        painter.Draw(canvas, Backdrop("scenes", recipe.Scene, portrait), style);
        DrawFigure(canvas, portrait, style.With("data-shading", "cel"));
        painter.Draw(canvas, Backdrop("frame", "vignette", portrait), style);
        return bitmap;
    }

    private void DrawFigure(SKCanvas canvas, Portrait portrait, SvgStyle style)
    {
        // A zoom of 0 would shrink the figure to nothing, and a negative one would turn it upside
        // down.
        if (portrait.Recipe.Zoom <= 0)
        {
            throw portrait.Error("the zoom must be above 0");
        }

        using var restore = new SKAutoCanvasRestore(canvas);
        if (portrait.Recipe.Ghost)
        {
            using var spectral = Spectral(SKColor.Parse(style["--glow"]));
            // The layer gathers the whole figure, and the filter is applied once, when the canvas
            // is restored. Filtering part by part would let overlapping parts show through each
            // other.
            canvas.SaveLayer(spectral);
        }

        // Moves the origin to the middle of the bottom edge, so parts are drawn upwards with
        // negative y, and the zoom grows the figure from that point. The move must come before the
        // scale, or the zoom would multiply it.
        canvas.Translate(Width / 2f, Height);
        canvas.Scale(portrait.Recipe.Zoom);
        foreach (var (drawing, placement) in _parts.Assemble(portrait))
        {
            // Undoes the placement after each drawing; otherwise placements would add up from one
            // to the next.
            using var placed = new SKAutoCanvasRestore(canvas);
            canvas.Concat(placement);
            painter.Draw(canvas, drawing, style);
        }
    }

    /// <summary>Shows a figure in shades of one colour, and lets a little of the scene through it.</summary>
    private static SKPaint Spectral(SKColorF tint)
    {
        // The first three weights add up to 1 and measure brightness; the last number is a
        // constant that keeps black from staying black. For a channel of 0.5, black gives 0.1 and
        // white 0.6.
        static float[] Row(float channel) => [0.3f * channel, 0.55f * channel, 0.15f * channel, 0, 0.2f * channel];

        // The last row scales alpha to 0.86, which is what lets the scene through.
        float[] matrix = [.. Row(tint.Red), .. Row(tint.Green), .. Row(tint.Blue), 0, 0, 0, 0.86f, 0];
        using var filter = SKColorFilter.CreateColorMatrix(matrix);
        return new SKPaint { ColorFilter = filter };
    }

    /// <summary>
    /// Searches two levels below the root of the file, and takes the first element with the id.
    /// </summary>
    private XElement Backdrop(string file, string id, Portrait portrait) =>
        library.Root($"portraits/{file}.svg").Elements().Elements().FirstOrDefault(element => element.Text("id") == id)
        ?? throw portrait.Error($"portraits/{file}.svg has no \"{id}\"");

    /// <summary>
    /// A colour that is listed but does not parse is refused like a missing one, so the later parse
    /// of --glow gets text that has passed this check.
    /// </summary>
    private string Colour(string name, Portrait portrait) =>
        palette.TryGetValue(name, out var colour) && SKColor.TryParse(colour, out _)
            ? colour
            : throw portrait.Error($"palette.json has no colour \"{name}\"");
}
