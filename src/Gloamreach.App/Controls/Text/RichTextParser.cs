/*
 * Splits marked-up text into styled spans, produced lazily as the caller enumerates them. Parse
 * walks the Tag matches from left to right, yields the plain text between them, and keeps the open
 * styles in a colour stack and two depth counters. The local Span function reads that state at
 * each yield, so a span gets the styles open at its place.
 */
using System.Text.RegularExpressions;
using Avalonia.Media;

namespace Gloamreach.App.Controls;

/// <summary>A stretch of text, or one sprite, in one style.</summary>
public readonly record struct RichSpan(string Text, IconKind Sprite, Color? Color, bool IsBold, bool IsStruck);

/// <summary>Reads the sprite, colour, bold and strike-through tags of our own texts. Anything else stays as it is written.</summary>
public static partial class RichTextParser
{
    private const string Hex = "#(?<color>[0-9A-Fa-f]{6}([0-9A-Fa-f]{2})?)";

    public static IEnumerable<RichSpan> Parse(string markup)
    {
        var colors = new Stack<Color>();
        var (bold, struck, position) = (0, 0, 0);
        RichSpan Span(string text) => new(text, IconKind.None, colors.Count > 0 ? colors.Peek() : null, bold > 0, struck > 0);

        foreach (Match tag in Tag().Matches(markup))
        {
            if (tag.Index > position)
            {
                yield return Span(markup[position..tag.Index]);
            }

            position = tag.Index + tag.Length;
            var color = tag.Groups["color"] is { Success: true } hex ? ParseColor(hex.Value) : (Color?)null;
            switch (tag.Value)
            {
                case "<b>" or "</b>":
                    // A depth and not a flag: after two openings one closing leaves the text bold.
                    // A stray closing stays at 0, so the next opening still works.
                    bold = tag.Value == "<b>" ? bold + 1 : Math.Max(0, bold - 1);
                    break;
                case "<s>" or "</s>":
                    struck = tag.Value == "<s>" ? struck + 1 : Math.Max(0, struck - 1);
                    break;
                case "</color>":
                    colors.TryPop(out _);
                    break;
                // Of the tags left, only an opening colour tag has no sprite group, so its colour
                // is set.
                case var _ when !tag.Groups["sprite"].Success:
                    colors.Push(color!.Value);
                    break;
                default:
                    // A name that IconKind lacks puts the whole tag out as text. A known sprite
                    // without its own colour takes the enclosing one.
                    yield return Enum.TryParse<IconKind>(tag.Groups["sprite"].Value, out var sprite)
                        ? Span("") with { Sprite = sprite, Color = color ?? Span("").Color }
                        : Span(tag.Value);
                    break;
            }
        }

        if (position < markup.Length)
        {
            yield return Span(markup[position..]);
        }
    }

    // The tags write alpha last, the toolkit first.
    private static Color ParseColor(string hex) => Color.Parse($"#{hex[6..]}{hex[..6]}");

    [GeneratedRegex($"""</?[bs]>|</color>|<color={Hex}>|<sprite name="?(?<sprite>[A-Za-z_]+)"?( color={Hex})?>""")]
    private static partial Regex Tag();
}
