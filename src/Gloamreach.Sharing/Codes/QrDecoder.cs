using System.Text;
using System.Text.Unicode;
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
        .FirstOrDefault(result => result is not null) is { } found ? TextOf(found) : null;

    /// <summary>One attempt with no help, as the simplest reader would make it.</summary>
    internal static string? DecodePlainly(PixelImage picture) =>
        new QRCodeReader().decode(new BinaryBitmap(new HybridBinarizer(Luminance(picture))), Hints()) is { } found
            ? TextOf(found)
            : null;

    /// <summary>Whether bytes that name no character set would be taken for UTF-8: they are, and are more than ASCII.</summary>
    internal static bool ReadsAsUtf8(ReadOnlySpan<byte> bytes) => Utf8.IsValid(bytes) && !Ascii.IsValid(bytes);

    /// <summary>
    /// Most other encoders write UTF-8 and do not say so, while this app's codes without a character set are Latin-1. A
    /// segment of bytes that is valid UTF-8 beyond ASCII is almost never a Latin-1 name, so such a segment is read as UTF-8.
    /// </summary>
    private static string TextOf(Result result)
    {
        // The reader read every segment of bytes as Latin-1 unless the code named a character set; then it is left as read.
        var isMarked = Metadata(result, ResultMetadataType.SYMBOLOGY_IDENTIFIER) is not "]Q1";
        if (isMarked || Metadata(result, ResultMetadataType.BYTE_SEGMENTS) is not IList<byte[]> segments)
        {
            return result.Text;
        }

        // The segments stand in the text in order, among those of digits, capitals and kanji, which are never Latin-1
        // beyond ASCII; so the first place from here where a segment's Latin-1 reading stands is that segment's own.
        var text = new StringBuilder();
        var read = 0;
        foreach (var segment in segments)
        {
            var latin1 = Encoding.Latin1.GetString(segment);
            var start = result.Text.IndexOf(latin1, read, StringComparison.Ordinal);
            if (start < 0)
            {
                return result.Text;
            }

            text.Append(result.Text, read, start - read).Append(ReadsAsUtf8(segment) ? Encoding.UTF8.GetString(segment) : latin1);
            read = start + latin1.Length;
        }

        return text.Append(result.Text, read, result.Text.Length - read).ToString();
    }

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

    private static object? Metadata(Result result, ResultMetadataType type) =>
        result.ResultMetadata is { } metadata && metadata.TryGetValue(type, out var value) ? value : null;

    private static RGBLuminanceSource Luminance(PixelImage picture) =>
        new(picture.Pixels, picture.Width, picture.Height, RGBLuminanceSource.BitmapFormat.BGR32);

    private static Dictionary<DecodeHintType, object> Hints(params DecodeHintType[] switches)
    {
        var hints = switches.ToDictionary(hint => hint, _ => (object)true);

        // Left to guess, the reader takes some accented names for another script. Read as Latin-1, a segment that names no
        // character set keeps its bytes one to a character, for TextOf to judge.
        hints[DecodeHintType.CHARACTER_SET] = "ISO-8859-1";
        return hints;
    }
}
