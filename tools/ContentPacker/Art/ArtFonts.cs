/*
 * Turns text into vector outlines, using three typefaces that are loaded from the assembly's
 * resources when an instance is made and released when it is disposed. Outline picks the typeface
 * and the size from the style, then moves the starting point to suit the text anchor.
 */
using SkiaSharp;

namespace Gloamreach.ContentPacker.Art;

/// <summary>The app's own typefaces, embedded so that lettering never depends on the fonts of the build machine.</summary>
internal sealed class ArtFonts : IDisposable
{
    private readonly SKTypeface _title = Load("Cinzel_600SemiBold");
    private readonly SKTypeface _regular = Load("BarlowSemiCondensed_400Regular");
    private readonly SKTypeface _bold = Load("BarlowSemiCondensed_600SemiBold");

    public SKPath Outline(string text, SKPoint at, SvgStyle style)
    {
        // The order matters: Cinzel wins whatever the weight. The weight is compared as text, so
        // \"600\" gives the bold face and \"700\" the regular one.
        var typeface = (style["font-family"], style["font-weight"]) switch
        {
            ("Cinzel", _) => _title,
            (_, "600") => _bold,
            _ => _regular,
        };
        using var font = new SKFont(typeface, style.Number("font-size", 30)) { Subpixel = true, Hinting = SKFontHinting.None };
        // Text 100 wide at x = 200 starts at 150 for \"middle\", at 100 for \"end\" and at 200
        // otherwise.
        var shift = style["text-anchor"] switch
        {
            "middle" => font.MeasureText(text) / 2,
            "end" => font.MeasureText(text),
            _ => 0,
        };
        return font.GetTextPath(text, new SKPoint(at.X - shift, at.Y));
    }

    public void Dispose()
    {
        _title.Dispose();
        _regular.Dispose();
        _bold.Dispose();
    }

    private static SKTypeface Load(string resource)
    {
        using var stream = typeof(ArtFonts).Assembly.GetManifestResourceStream(resource);
        using var data = SKData.Create(stream);
        return SKTypeface.FromData(data);
    }
}
