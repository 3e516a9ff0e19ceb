using ZXing;
using ZXing.Common;
using ZXing.Multi.QrCode;
using ZXing.QrCode;

namespace Gloamreach.Sharing;

/// <summary>Finds a QR code in a picture.</summary>
public static class QrDecoder
{
    /// <summary>A blurred code reads better when shrunk, and one of few pixels a module when enlarged.</summary>
    private static readonly double[] OtherScales = [0.7, 1.5, 0.5];

    /// <summary>The text of the code; null when the picture holds none that can be read.</summary>
    public static string? Decode(PixelImage picture) => OtherScales.Select(picture.Scaled)
        .Prepend(picture)
        .SelectMany(Attempts)
        .FirstOrDefault(result => result is not null)?.Text;

    /// <summary>One attempt with no help, as the simplest reader would make it.</summary>
    internal static string? DecodePlainly(PixelImage picture) =>
        new QRCodeReader().decode(new BinaryBitmap(new HybridBinarizer(Luminance(picture))), Hints())?.Text;

    private static IEnumerable<Result?> Attempts(PixelImage picture)
    {
        var luminance = Luminance(picture);
        foreach (var binarizer in new Binarizer[] { new HybridBinarizer(luminance), new GlobalHistogramBinarizer(luminance) })
        {
            var bitmap = new BinaryBitmap(binarizer);
            yield return new QRCodeReader().decode(bitmap, Hints(DecodeHintType.TRY_HARDER));

            // This reader tries every likely trio of finder patterns, where the other tries only the likeliest.
            yield return new QRCodeMultiReader().decodeMultiple(bitmap, Hints(DecodeHintType.TRY_HARDER))?.FirstOrDefault();
            yield return new QRCodeReader().decode(bitmap, Hints(DecodeHintType.PURE_BARCODE));
        }
    }

    private static RGBLuminanceSource Luminance(PixelImage picture) =>
        new(picture.Pixels, picture.Width, picture.Height, RGBLuminanceSource.BitmapFormat.BGR32);

    private static Dictionary<DecodeHintType, object> Hints(params DecodeHintType[] switches)
    {
        var hints = switches.ToDictionary(hint => hint, _ => (object)true);

        // A code that names no character set is Latin-1. Left to guess, the reader takes some accented names for another script.
        hints[DecodeHintType.CHARACTER_SET] = "ISO-8859-1";
        return hints;
    }
}
