/*
 * Tests that the pictures QrEncoder makes can be read back, by QrDecoder and by a plain ZXing
 * reader. Some cases go straight from text to pixels to text; others start from embedded pictures,
 * simulated photographs or random pixels. The random input is seeded, so a failure repeats on the
 * next run.
 */
using ZXing;

namespace Gloamreach.Sharing.Tests;

public class QrImageTests
{
    [Theory]
    [InlineData("N:Night Assize")]
    [InlineData("N:Åsa's Éclaireurs")]
    [InlineData("N:Ã©")]
    [InlineData("N:玉の庭 Żółć 🎲")]
    public void A_name_in_any_script_survives_the_picture(string text)
    {
        // The third text, N:Ã©, catches a decoder that guesses: its last two characters are the
        // bytes C3 A9 in Latin-1, which are also the UTF-8 for é.
        var picture = QrEncoder.Encode(text, 256, 256)!;

        Assert.Equal((256, 256, text), (picture.Width, picture.Height, QrDecoder.Decode(picture)));
    }

    [Theory]
    [InlineData("foreign-asa.png", "N:Åsa 玉 🎲 Night,F:Vellard,SU:-2147483648,SP:-2147483648,OC:0,AC:0")]
    [InlineData("foreign-odegard.png", "N:Ødegård Café,F:Mornwights,SU:50,SP:50,OC:0,AC:0")]
    public void A_code_that_names_no_character_set_reads_as_UTF_8_when_its_bytes_are(string file, string text)
    {
        using var stream = typeof(QrImageTests).Assembly.GetManifestResourceStream(file)!;
        using var bytes = new MemoryStream();
        stream.CopyTo(bytes);

        Assert.Equal(text, QrDecoder.Decode(PixelImage.Decode(bytes.ToArray())!));
    }

    [Fact]
    public void A_code_has_a_quiet_zone_of_four_modules()
    {
        var code = QrEncoder.GenerateQR("N:A")!;

        Assert.Equal(21 + 4 + 4, code.Width);
        // The first zero byte belongs to the corner of the finder pattern, behind four white rows
        // and four white pixels of four bytes each: with a width of 29, (4 * 29 + 4) * 4 = 480.
        Assert.Equal(((4 * code.Width) + 4) * 4, Array.IndexOf(code.Pixels, (byte)0));
    }

    /// <summary>
    /// The largest QR code holds 2953 bytes at the lowest error correction, so 2954 is the first
    /// length that cannot fit.
    /// </summary>
    [Fact]
    public void A_text_too_long_for_one_code_gives_no_picture() => Assert.Null(QrEncoder.GenerateQR(new string('n', 2954)));

    [Fact]
    public void Every_dense_code_is_found_by_a_reader_that_takes_no_trouble() => Assert.All(Enumerable.Range(0, 30), seed =>
    {
        var text = Samples.LargeCrewText(seed);
        var code = QrEncoder.Encode(text, 600, 600)!;
        var reader = new BarcodeReaderGeneric { Options = { PossibleFormats = [BarcodeFormat.QR_CODE] } };

        Assert.Equal(text, reader.Decode(code.Pixels, code.Width, code.Height, RGBLuminanceSource.BitmapFormat.BGR32)?.Text);
    });

    [Theory]
    [InlineData(7, 1.2, 0.5)]
    [InlineData(-20, 1.6, 0.35)]
    [InlineData(33, 1.6, 0.25)]
    public void A_blurred_tilted_and_dimmed_code_of_a_large_crew_still_scans(float degrees, float blur, float brightness) =>
        Assert.All(Enumerable.Range(0, 4).Select(Samples.LargeCrewText), text =>
            Assert.Equal(text, QrDecoder.Decode(PixelImage.Decode(Photo.Of(text, degrees, blur, brightness))!)));

    [Theory]
    [InlineData(1280, 720, new byte[] { 0, 90, 180, 255 })]
    [InlineData(640, 480, new byte[] { 0 })]
    [InlineData(640, 480, new byte[] { 255 })]
    [InlineData(1, 1, new byte[] { 0 })]
    public void A_frame_of_noise_or_of_nothing_holds_no_code(int width, int height, byte[] shades) =>
        Assert.Null(QrDecoder.Decode(new PixelImage(width, height, new Random(1).GetItems(shades, width * height * 4))));
}
