/*
 * Loads the SVG files below the art folder once, in the constructor, and keeps them by their path
 * relative to it. Load ties each document to its SvgFile with an annotation, which lets FileOf get
 * from any element to its file. Follow needs that to resolve relative references, and Error needs
 * it to say where a problem is, so both accept only elements that are still part of a loaded
 * document.
 */
using System.Xml;
using System.Xml.Linq;

namespace Gloamreach.ContentPacker.Art;

/// <summary>Every SVG file of the art folder, and the references between them.</summary>
internal sealed class SvgLibrary
{
    private readonly Dictionary<string, SvgFile> _files;

    public SvgLibrary(string artFolder)
    {
        // Names use forward slashes on every platform, because Folder compares prefixes ending in
        // "/" and Resolve returns URI paths.
        _files = Directory.EnumerateFiles(artFolder, "*.svg", SearchOption.AllDirectories)
            .Select(path => Load(path, Path.GetRelativePath(artFolder, path).Replace('\\', '/')))
            .ToDictionary(file => file.Name);
    }

    public XElement Root(string name) =>
        _files.TryGetValue(name, out var file) ? file.Root : throw new ContentException($"art/{name}", "it is missing");

    /// <summary>The drawings of a folder, by file name without the extension.</summary>
    public IEnumerable<(string Name, XElement Root)> Folder(string folder) => _files.Values
        .Where(file => file.Name.StartsWith(folder + "/", StringComparison.Ordinal))
        .OrderBy(file => file.Name, StringComparer.Ordinal)
        .Select(file => (Path.GetFileNameWithoutExtension(file.Name), file.Root));

    /// <summary>Follows "#id", "other.svg#id" or "url(#id)" from an element.</summary>
    public XElement Follow(XElement from, string reference)
    {
        // The slice drops "url(" and the closing bracket, so "url(#glow)" becomes "#glow".
        var address = reference.StartsWith("url(", StringComparison.Ordinal) ? reference[4..^1] : reference;
        var pieces = address.Split('#');
        // "#glow" splits into an empty piece and "glow", and the empty piece means the file that
        // the reference stands in.
        var name = pieces[0].Length == 0 ? FileOf(from).Name : Resolve(FileOf(from).Name, pieces[0]);
        // Exactly two pieces are required, so a reference to a whole file without "#id" is
        // refused.
        return pieces.Length == 2 && _files.TryGetValue(name, out var file) && file.Ids.TryGetValue(pieces[1], out var target)
            ? target
            : throw Error(from, $"nothing is called \"{address}\"");
    }

    public static ContentException Error(XElement at, string problem) =>
        new($"art/{FileOf(at).Name}", $"<{at.Name.LocalName}> on line {((IXmlLineInfo)at).LineNumber}: {problem}");

    private static SvgFile FileOf(XElement element) => element.Document!.Annotation<SvgFile>()!;

    /// <summary>
    /// The made-up base address lets Uri work out "..": from "scenes/a.svg", "../parts/b.svg" gives
    /// "/parts/b.svg", and the slice removes the first slash. Uri escapes characters such as
    /// spaces, so they are unescaped to match the file names again.
    /// </summary>
    private static string Resolve(string fromFile, string relative) =>
        Uri.UnescapeDataString(new Uri(new Uri("art://root/" + fromFile), relative).AbsolutePath[1..]);

    private static SvgFile Load(string path, string name)
    {
        XDocument document;
        try
        {
            // Error reads line numbers from the elements, and they are only there when SetLineInfo
            // is given.
            document = XDocument.Load(path, LoadOptions.SetLineInfo);
        }
        catch (XmlException error)
        {
            throw new ContentException($"art/{name}", error.Message);
        }

        var file = new SvgFile(name, document.Root!, []);
        // This has to come before the loop, as Error finds the file name through the annotation.
        document.AddAnnotation(file);
        foreach (var element in document.Descendants())
        {
            if (element.Text("id") is { } id && !file.Ids.TryAdd(id, element))
            {
                throw Error(element, $"the id \"{id}\" is used twice");
            }
        }

        return file;
    }

    private sealed record SvgFile(string Name, XElement Root, Dictionary<string, XElement> Ids);
}
