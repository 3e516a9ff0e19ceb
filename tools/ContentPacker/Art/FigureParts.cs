/*
 * Indexes the parts of the drawings by id, then builds a figure from the part names in a recipe.
 * Assemble keeps a table of anchors that starts with \"body\"; each part takes its placement from
 * the table and may add anchors for the parts after it. The drawings are finally sorted by depth,
 * so the recipe's order settles what hangs on what, and the class of a drawing where it lies.
 */
using System.Xml.Linq;
using SkiaSharp;

namespace Gloamreach.ContentPacker.Art;

/// <summary>The bodies, heads, hats and props of the parts folder, and how a recipe's list of them fits together.</summary>
internal sealed class FigureParts
{
    private const string AnchorPrefix = "data-anchor-";
    private readonly Dictionary<string, XElement> _parts = [];

    public FigureParts(SvgLibrary library)
    {
        foreach (var part in library.Folder("parts").SelectMany(file => file.Root.Elements().Elements()))
        {
            // An element without an id or without data-on is skipped, so it is no part and cannot
            // be named in a recipe.
            if (part.Text("id") is { } id && part.Text("data-on") is not null && !_parts.TryAdd(id, part))
            {
                throw SvgLibrary.Error(part, $"another file also has a part \"{id}\"");
            }
        }
    }

    /// <summary>The drawings of a figure from back to front. Each part hangs on an anchor that an earlier one offers.</summary>
    public IEnumerable<(XElement Drawing, SKMatrix Placement)> Assemble(Portrait portrait)
    {
        var anchors = new Dictionary<string, SKMatrix> { ["body"] = SKMatrix.Identity };
        var drawings = new List<(XElement Drawing, SKMatrix Placement)>();
        foreach (var name in portrait.Recipe.Parts.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var part = _parts.GetValueOrDefault(name) ?? throw portrait.Error($"there is no part \"{name}\"");
            var anchor = part.Text("data-on")!;
            if (!anchors.TryGetValue(anchor, out var placement))
            {
                throw portrait.Error($"\"{name}\" hangs on the anchor \"{anchor}\", which no part before it offers");
            }

            drawings.AddRange(part.Elements().Select(drawing => (drawing, placement)));
            foreach (var offered in part.Attributes().Select(attribute => attribute.Name.LocalName))
            {
                if (offered.StartsWith(AnchorPrefix, StringComparison.Ordinal))
                {
                    // An offered anchor is relative to the part's own placement. If a body offers
                    // a head anchor shifted by (0, -200) and the head a hat anchor shifted by (0,
                    // -60), the hat lands at (0, -260). A later offer of the same name replaces
                    // the earlier one for the parts that follow.
                    anchors[offered[AnchorPrefix.Length..]] = placement.PreConcat(part.Transform(offered));
                }
            }
        }

        // OrderBy is stable, so drawings of equal depth stay in recipe order and a later part
        // covers an earlier one.
        return drawings.Count > 0 ? drawings.OrderBy(placed => Depth(placed.Drawing)) : throw portrait.Error("it has no parts");
    }

    /// <summary>
    /// Depth belongs to the drawing, not the part, so one part can lie both behind and in front of
    /// the figure.
    /// </summary>
    private static int Depth(XElement drawing) => drawing.Text("class") switch
    {
        "far" => -2,
        "behind" => -1,
        "front" => 1,
        _ => 0,
    };
}
