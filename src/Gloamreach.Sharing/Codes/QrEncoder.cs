using System.Text;
using ZXing;
using ZXing.Common;
using ZXing.QrCode;

namespace Gloamreach.Sharing;

/// <summary>Draws a text as a QR code, black on white, with its quiet zone.</summary>
public static class QrEncoder
{
    private const int MaskPatterns = 8;

    /// <summary>The code at one pixel a module, to be enlarged without smoothing; null when the text does not fit one code.</summary>
    public static PixelImage? GenerateQR(string text) => Encode(text, 0, 0);

    /// <summary>The code at the largest whole number of pixels a module that fits the size, and never less than one.</summary>
    public static PixelImage? Encode(string text, int width, int height)
    {
        try
        {
            return Draw(text, width, height, ReadableMask(text));
        }
        catch (WriterException)
        {
            return null;
        }
    }

    /// <summary>
    /// The data of a dense code can look like a finder pattern and lead a reader astray. Another mask gives the same text another
    /// picture, so the encoder's own choice (null) stands only if a plain reader finds it.
    /// </summary>
    private static int? ReadableMask(string text) => Enumerable.Range(0, MaskPatterns)
        .Select(mask => (int?)mask)
        .Prepend(null)
        .FirstOrDefault(mask => QrDecoder.DecodePlainly(Draw(text, 600, 600, mask)) == text);

    private static PixelImage Draw(string text, int width, int height, int? mask)
    {
        var hints = new Dictionary<EncodeHintType, object>();

        // Unmarked, a text goes as Latin-1; the few Latin-1 texts whose bytes a reader would take for UTF-8 are marked too.
        if (text.Any(character => character > '\u00FF') || QrDecoder.ReadsAsUtf8(Encoding.Latin1.GetBytes(text)))
        {
            hints[EncodeHintType.CHARACTER_SET] = "UTF-8";
        }

        if (mask is { } pattern)
        {
            hints[EncodeHintType.QR_MASK_PATTERN] = pattern;
        }

        return ToImage(new QRCodeWriter().encode(text, BarcodeFormat.QR_CODE, width, height, hints));
    }

    private static PixelImage ToImage(BitMatrix matrix)
    {
        var pixels = new byte[matrix.Width * matrix.Height * 4];
        Array.Fill(pixels, byte.MaxValue);
        for (var y = 0; y < matrix.Height; y++)
        {
            for (var x = 0; x < matrix.Width; x++)
            {
                if (matrix[x, y])
                {
                    pixels.AsSpan(((y * matrix.Width) + x) * 4, 3).Clear();
                }
            }
        }

        return new PixelImage(matrix.Width, matrix.Height, pixels);
    }
}
