/*
 * Packs the repository's art and checks the sprites and zip bundles that come out, then checks
 * that flawed art is refused. xUnit builds a single PackedArt for the class, and its constructor
 * runs the packer once; the tests of the output only read from that folder. The theory about
 * mistakes works on a private copy of the art instead, spoils one file in it and packs that, so
 * the shared output stays untouched.
 */
using System.IO.Compression;
using System.Security.Cryptography;
using Gloamreach.ContentPacker;
using Gloamreach.ContentPacker.Art;
using SkiaSharp;

namespace Gloamreach.Content.Tests;

public class ArtPackerTests(ArtPackerTests.PackedArt art) : IClassFixture<ArtPackerTests.PackedArt>
{
    [Fact]
    public void The_portraits_are_those_that_the_cards_name_and_no_two_are_alike()
    {
        var portraits = art.Bundle("modelimages");
        var named = Shipped.Catalogue.Models.SelectMany(model => model.Images).Select(image => image.ImageName).ToList();

        // Except works on sets, so two cards may name the same portrait; the pair of checks fails
        // on a missing picture and on a picture that no card uses.
        Assert.Empty(named.Except(portraits.Keys));
        Assert.Empty(portraits.Keys.Except(named));
        // Byte arrays compare by reference under default equality, so the contents are compared
        // through the hex text of their hashes.
        Assert.Distinct(portraits.Values.Select(bytes => Convert.ToHexString(SHA256.HashData(bytes))));
        Assert.All(portraits.Values, bytes => Assert.Equal(new SKSizeI(1080, 560), SKBitmap.DecodeBounds(bytes).Size));
    }

    [Fact]
    public void The_reference_images_are_those_that_the_pages_name()
    {
        // A reference without subcategories counts as having no pages, and an empty name means
        // that the page has no picture in that place.
        var named = Shipped.Catalogue.References
            .SelectMany(reference => reference.SubCategories ?? [])
            .SelectMany(page => new[] { page.TopImageName, page.BottomImageName })
            .Where(name => name.Length > 0);

        // Pages name pictures without an extension, so the bundle's keys lose theirs. Only the
        // named side is made distinct: two bundled files with the same stem would fail.
        Assert.Equal(named.Distinct().Order(), art.Bundle("info").Keys.Select(Path.GetFileNameWithoutExtension).Order());
    }

    [Fact]
    public void Each_faction_has_its_four_sprites_in_its_own_colour()
    {
        Assert.All(Shipped.Factions, faction =>
        {
            var own = faction.ToFactionColor();
            // Only the hue is compared, in degrees, so a sprite may shade its colour. A faction
            // hue of 200 accepts pixels from 192 to 208. The sample points must stay on coloured
            // parts of the drawings.
            var hue = new SKColor(own.Red, own.Green, own.Blue).Hue;
            (string Name, int X, int Y)[] samples =
            [
                ($"FactionSymbols/{faction.ToFactionImageName()}", 24, 128),
                ($"FactionPointSymbols/{faction.ToSoulstoneImageName()}", 62, 24),
                ($"FactionHeaders/{faction.ToFactionHeaderImageName()}", 4, 80),
                ($"FactionHeaders/{faction.ToFactionHeader2ImageName()}", 4, 80),
            ];

            foreach (var (name, x, y) in samples)
            {
                using var sprite = SKBitmap.Decode(art.Folder[$"Sprites/{name}.png"]);
                Assert.InRange(sprite.GetPixel(x, y).Hue, hue - 8, hue + 8);
            }
        });
    }

    [Fact]
    public void There_is_an_app_icon_and_the_city_is_the_first_of_several_backgrounds()
    {
        var backgrounds = Directory.GetFiles(art.Folder["Sprites/Backgrounds"]).Select(Path.GetFileName).Order().ToList();

        Assert.True(File.Exists(art.Folder["Sprites/AppIcon.png"]));
        Assert.True(backgrounds.Count >= 4);
        Assert.Equal("City at Dusk.jpg", backgrounds[0]);
    }

    [Theory]
    [InlineData("portraits/Vellard.json", "flat-cap arm torch", "flat-cap arm troch", "linkboy: there is no part \"troch\"")]
    [InlineData("portraits/Vellard.json", "flat-cap arm torch", "flat-cap torch", "linkboy: \"torch\" hangs on the anchor")]
    [InlineData("portraits/Vellard.json", "\"linkboy\": {", "\"linkboy\": { \"hat\": \"fez\",", "linkboy.hat")]
    [InlineData("portraits/Jadecourt.json", "\"clapper\"", "\"linkboy\"", "linkboy: another faction")]
    [InlineData("app-icon.svg", "#crescent", "#comet", "<use> on line 6: nothing is called \"common/scenery.svg#comet\"")]
    [InlineData("app-icon.svg", "#C9A25B", "cream", "\"cream\" is not a colour")]
    public void A_mistake_is_reported_with_its_place_and_nothing_is_written(string file, string right, string wrong, string problem)
    {
        using var folder = CopyOfTheArt();
        var path = folder[$"art/{file}"];
        // Replaces each occurrence. If the art no longer contains the expected text, the file
        // stays valid and Throws fails because nothing is thrown.
        File.WriteAllText(path, File.ReadAllText(path).Replace(right, wrong, StringComparison.Ordinal));

        var mistake = Assert.Throws<ContentException>(() => ArtPacker.Pack(folder.Path, folder["out"]));

        Assert.Contains($"art/{file}", mistake.Message, StringComparison.Ordinal);
        Assert.Contains(problem, mistake.Message, StringComparison.Ordinal);
        // The test never creates this folder, so its absence shows that the packer found the
        // mistake before it began to write.
        Assert.False(Directory.Exists(folder["out"]));
    }

    private static TempFolder CopyOfTheArt()
    {
        var copy = new TempFolder();
        var content = Repository.PathOf("content");
        foreach (var source in Directory.EnumerateFiles(Path.Combine(content, "art"), "*", SearchOption.AllDirectories))
        {
            // Paths are taken relative to content, not to art, so the copy keeps the art/ level
            // that the packer expects. The caller disposes the folder.
            var target = copy[Path.GetRelativePath(content, source)];
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(source, target);
        }

        return copy;
    }

    /// <summary>The art in content/, packed once for these tests.</summary>
    public sealed class PackedArt : IDisposable
    {
        public PackedArt()
        {
            ArtPacker.Pack(Repository.PathOf("content"), Folder.Path);
        }

        /// <summary>
        /// Property initialisers run before the constructor body, so the folder exists when packing
        /// starts.
        /// </summary>
        public TempFolder Folder { get; } = new();

        public Dictionary<string, byte[]> Bundle(string name)
        {
            using var archive = ZipFile.OpenRead(Folder[$"AssetBundles/Desktop/{name}"]);
            // Keys are the full entry names; a name that occurs twice in the archive makes
            // ToDictionary throw.
            return archive.Entries.ToDictionary(entry => entry.FullName, entry =>
            {
                using var reader = new BinaryReader(entry.Open());
                return reader.ReadBytes((int)entry.Length);
            });
        }

        public void Dispose() => Folder.Dispose();
    }
}
