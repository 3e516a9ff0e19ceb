/*
 * Holds the style values in force at one point of the drawing. An instance never changes: With and
 * Within return a new one, so what an element sets reaches its children but not its siblings.
 * Within expands variables before it stores a value, so later readers get finished text, or null
 * for a name that was never set.
 */
using System.Collections.Immutable;
using System.Text.RegularExpressions;
using System.Xml.Linq;

namespace Gloamreach.ContentPacker.Art;

/// <summary>What an element inherits: presentation attributes and the variables (--name) that recolour a drawing.</summary>
internal sealed partial class SvgStyle
{
    /// <summary>
    /// Attributes outside this set, such as opacity or transform, stay out of the style and are
    /// read from the element itself.
    /// </summary>
    private static readonly ImmutableHashSet<string> Inherited =
    [
        "fill", "fill-opacity", "stroke", "stroke-opacity", "stroke-width", "stroke-linecap", "stroke-dasharray", "color",
        "font-family", "font-size", "font-weight", "text-anchor", "data-shading",
    ];

    private readonly ImmutableDictionary<string, string> _values;

    private SvgStyle(ImmutableDictionary<string, string> values)
    {
        _values = values;
    }

    /// <summary>
    /// SVG fills shapes with black unless told otherwise, while a stroke that is not set draws
    /// nothing.
    /// </summary>
    public static SvgStyle Initial { get; } = new SvgStyle(ImmutableDictionary<string, string>.Empty).With("fill", "#000");

    public string? this[string name] => _values.GetValueOrDefault(name);

    /// <summary>
    /// Text that does not hold exactly one number gives the fallback here, unlike Number on an
    /// element, which raises an error.
    /// </summary>
    public float Number(string name, float fallback) =>
        this[name] is { } text && SvgGeometry.Numbers(text) is [var value] ? value : fallback;

    public SvgStyle With(string name, string value) => new(_values.SetItem(name, value));

    /// <summary>The style that holds inside an element.</summary>
    public SvgStyle Within(XElement element)
    {
        var style = this;
        // Values are expanded with the inherited style, so in "--cloth: red; --trim: var(--cloth)"
        // the trim takes the parent's cloth, not red.
        foreach (var declaration in element.Text("style")?.Split(';', StringSplitOptions.RemoveEmptyEntries) ?? [])
        {
            style = declaration.Split(':', 2, StringSplitOptions.TrimEntries) is [var name, var value]
                ? style.With(name, Expand(value, element))
                : throw SvgLibrary.Error(element, $"the style \"{declaration}\" is malformed");
        }

        // Attributes come second and are expanded with the style built so far: fill="var(--cloth)"
        // sees a --cloth from the same element's style, and an attribute replaces a declaration of
        // the same name.
        foreach (var attribute in element.Attributes().Where(attribute => Inherited.Contains(attribute.Name.LocalName)))
        {
            style = style.With(attribute.Name.LocalName, style.Expand(attribute.Value, element));
        }

        return style;
    }

    /// <summary>Replaces each var(--name) of a value.</summary>
    public string Expand(string value, XElement at) => VariablePattern().Replace(
        value,
        match => this[match.Groups[1].Value] ?? throw SvgLibrary.Error(at, $"{match.Groups[1].Value} has no value here"));

    [GeneratedRegex(@"var\((--[\w-]+)\)")]
    private static partial Regex VariablePattern();
}
