/*
 * Draws the pictures of the art folder, encodes them, and writes them as loose sprite files and
 * two zip archives. Sprites and Portraits yield named pictures whose painting is put off until
 * Encode runs them in parallel, so the library, painter, fonts and composer they share are used
 * from several threads at once. Pack holds the encoded bytes of the three sets in memory before it
 * writes the first of them. The fonts must outlive the encoding, which is why Pack owns them.
 */
using System.IO.Compression;
using System.Runtime.ExceptionServices;
using Gloamreach.Storage;
using SkiaSharp;

namespace Gloamreach.ContentPacker.Art;

/// <summary>Renders content/art into the sprites and the two image bundles that ship beside the program.</summary>
public static class ArtPacker
{
    private const int JpegQuality = 88;

    // A fixed date keeps a bundle the same, byte for byte, from build to build.
    private static readonly DateTimeOffset EntryDate = new(2000, 1, 1, 0, 0, 0, TimeSpan.Zero);

    /// <exception cref="ContentException">A source is wrong. Nothing has been written then.</exception>
    public static void Pack(string contentFolder, string outputFolder)
    {
        var artFolder = Path.Combine(contentFolder, "art");
        var library = new SvgLibrary(artFolder);
        using var fonts = new ArtFonts();
        var painter = new SvgPainter(library, fonts);
        var composer = new PortraitComposer(library, painter, ArtJson.Read<string>(artFolder, "palette.json"));

        // Encode returns a finished list, so a mistake in any source surfaces in these three
        // statements, before WriteSprites deletes the old sprites. Keep new sources above that
        // call.
        var sprites = Encode(Sprites(library, painter));
        var portraits = Encode(Portraits(artFolder, composer));
        var reference = Encode(library.Folder("reference")
            .Select(file => new Picture($"{file.Name}.png", () => painter.Render(file.Root, SvgStyle.Initial))));

        WriteSprites(outputFolder, sprites);
        var bundles = Directory.CreateDirectory(Path.Combine(outputFolder, ResourceUtility.AssetBundlePath)).FullName;
        WriteBundle(Path.Combine(bundles, "modelimages"), portraits);
        WriteBundle(Path.Combine(bundles, "info"), reference);
    }

    private static IEnumerable<Picture> Sprites(SvgLibrary library, SvgPainter painter)
    {
        // The lookup of the source sits inside the lambda too, so a bad drawing is reported when
        // the picture is encoded, not when it is listed.
        Picture Drawn(string name, string source, SvgStyle style) => new(name, () => painter.Render(library.Root(source), style));

        foreach (var (name, _) in library.Folder("backgrounds"))
        {
            yield return Drawn($"{ResourceUtility.BackgroundPath}{name}.jpg", $"backgrounds/{name}.svg", SvgStyle.Initial);
        }

        yield return Drawn($"{ResourceUtility.SpritePath}/AppIcon.png", "app-icon.svg", SvgStyle.Initial);
        foreach (var faction in FactionExtension.All)
        {
            var style = FactionStyle.For(faction);
            (string Folder, string Name, string Source)[] sprites =
            [
                (ResourceUtility.FactionSymbolPath, faction.ToFactionImageName(), "seal"),
                (ResourceUtility.FactionPointSymbolPath, faction.ToSoulstoneImageName(), "soulstone"),
                (ResourceUtility.FactionHeaderPath, faction.ToFactionHeaderImageName(), "header-1"),
                (ResourceUtility.FactionHeaderPath, faction.ToFactionHeader2ImageName(), "header-2"),
            ];
            foreach (var (folder, name, source) in sprites)
            {
                yield return Drawn($"{folder}{name}.png", $"factions/{source}.svg", style);
            }
        }
    }

    private static IEnumerable<Picture> Portraits(string artFolder, PortraitComposer composer)
    {
        // Shared by the factions because their portraits go into one bundle, where the entry name
        // does not tell the faction. Two portraits of one name inside a single file are already
        // refused by ArtJson.
        var names = new HashSet<string>();
        foreach (var faction in FactionExtension.All)
        {
            var file = $"portraits/{faction.ToStringFromFaction()}.json";
            var style = FactionStyle.For(faction);
            foreach (var (name, recipe) in ArtJson.Read<PortraitRecipe>(artFolder, file))
            {
                var portrait = new Portrait(name, file, recipe);
                yield return names.Add(name)
                    ? new Picture($"{name}.jpg", () => composer.Compose(portrait, style))
                    : throw portrait.Error("another faction has a portrait of this name");
            }
        }
    }

    private static List<EncodedPicture> Encode(IEnumerable<Picture> pictures)
    {
        try
        {
            // AsOrdered returns the results in the order of the source, whichever thread finishes
            // first; without it the order of entries in a bundle could change between runs.
            return [.. pictures.AsParallel().AsOrdered().Select(picture => picture.Encode())];
        }
        catch (AggregateException errors) when (errors.InnerException is ContentException mistake)
        {
            // The parallel query wraps what its workers throw in an AggregateException. This
            // rethrows the first mistake itself, with its stack trace, so callers can catch
            // ContentException; when the first error is of another kind, the filter lets the
            // aggregate through. The throw below is never reached, but the compiler needs it.
            ExceptionDispatchInfo.Throw(mistake);
            throw;
        }
    }

    private static void WriteSprites(string outputFolder, List<EncodedPicture> pictures)
    {
        // The app lists the backgrounds that it finds, so a renamed one must not stay behind.
        var folder = Path.Combine(outputFolder, ResourceUtility.SpritePath);
        if (Directory.Exists(folder))
        {
            Directory.Delete(folder, recursive: true);
        }

        foreach (var picture in pictures)
        {
            var path = Path.Combine(outputFolder, picture.Name);
            // Sprite names contain subfolders, and WriteAllBytes does not create them.
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllBytes(path, picture.Bytes);
        }
    }

    private static void WriteBundle(string path, List<EncodedPicture> pictures)
    {
        // File.Create empties a bundle that is already there, so no old entry survives.
        using var archive = new ZipArchive(File.Create(path), ZipArchiveMode.Create);
        foreach (var picture in pictures)
        {
            // PNG and JPEG data is already compressed, so deflating it again would gain next to
            // nothing.
            var entry = archive.CreateEntry(picture.Name, CompressionLevel.NoCompression);
            // The time must be set before the entry is opened: in Create mode it cannot be changed
            // afterwards.
            entry.LastWriteTime = EntryDate;
            using var stream = entry.Open();
            stream.Write(picture.Bytes);
        }
    }

    private sealed record EncodedPicture(string Name, byte[] Bytes);

    private sealed record Picture(string Name, Func<SKBitmap> Paint)
    {
        public EncodedPicture Encode()
        {
            // The name decides the format: a name not ending in lower-case .png becomes a JPEG.
            // The quality matters to JPEG alone, as PNG is lossless.
            var format = Name.EndsWith(".png", StringComparison.Ordinal) ? SKEncodedImageFormat.Png : SKEncodedImageFormat.Jpeg;
            using var bitmap = Paint();
            using var data = bitmap.Encode(format, JpegQuality);
            return new EncodedPicture(Name, data.ToArray());
        }
    }
}
