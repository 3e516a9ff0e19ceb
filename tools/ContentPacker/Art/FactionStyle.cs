/*
 * Derives a faction's whole set of colour variables from its one colour, by mixing it towards a
 * warm light for the bright shades and towards a near-black ink for the dark ones. The sprites use
 * the result as it is, and PortraitComposer adds a portrait's own colours to it.
 */
using SkiaSharp;

namespace Gloamreach.ContentPacker.Art;

/// <summary>The variables that dress a drawing in a faction's emblem and colours.</summary>
internal static class FactionStyle
{
    private static readonly SKColor Ink = new(0x14, 0x11, 0x0F);
    private static readonly SKColor Lamplight = new(0xFF, 0xEC, 0xC8);

    public static SvgStyle For(Faction faction)
    {
        var own = faction.ToFactionColor();
        var colour = new SKColor(own.Red, own.Green, own.Blue);
        return SvgStyle.Initial
            .With("--name", faction.ToStringFromFaction())
            .With("--faction", colour.ToString())
            .With("--rim", Mix(colour, Lamplight, 0.62f))
            .With("--bright", Mix(colour, Lamplight, 0.3f))
            .With("--deep", Mix(colour, Ink, 0.52f))
            .With("--dusk", Mix(colour, Ink, 0.77f))
            .With("--night", Mix(colour, Ink, 0.92f));
    }

    /// <summary>
    /// The share is the weight of the second colour: 0 keeps the first, 1 gives the second. The
    /// cast drops the fraction, so a red of 200 mixed 0.3 towards 255 is 216.5 and becomes 216.
    /// </summary>
    private static string Mix(SKColor from, SKColor to, float share)
    {
        byte Channel(byte start, byte end) => (byte)float.Lerp(start, end, share);

        return new SKColor(Channel(from.Red, to.Red), Channel(from.Green, to.Green), Channel(from.Blue, to.Blue)).ToString();
    }
}
