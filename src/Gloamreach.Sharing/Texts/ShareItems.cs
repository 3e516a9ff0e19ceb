using System.Globalization;
using System.Text.RegularExpressions;

namespace Gloamreach.Sharing;

/// <summary>The grammar that both share texts have in common: "key:value" items between commas.</summary>
internal static class ShareItems
{
    /// <summary>
    /// Names are written without escaping, so a name can only be told from what follows it in a text that is in the writer's
    /// order. <paramref name="writersOrder"/> matches such a text and captures its "name" and the "rest" after it.
    /// </summary>
    public static (string? Name, string[] Items) Split(string? text, Regex writersOrder) =>
        writersOrder.Match(text ?? "") is { Success: true } match
            ? (match.Groups["name"].Value, match.Groups["rest"].Value.Split(','))
            : (null, (text ?? "").Split(','));

    public static string Key(string item) => item.Split(':', '~')[0];

    /// <exception cref="FormatException">The item has no value.</exception>
    public static string Value(string item) => Second(item, ':');

    public static int Number(string item) =>
        int.TryParse(Value(item), CultureInfo.InvariantCulture, out var number) ? number : throw new FormatException();

    public static Guid Id(string item) => Guid.Parse(Value(item));

    public static string Second(string text, char separator) =>
        text.Split(separator) is [_, var second, ..] ? second : throw new FormatException();
}
