namespace Gloamreach.Rules;

/// <summary>Turns a text of the catalogue into the text that is shown.</summary>
public static class CatalogueText
{
    /// <summary>The catalogue may spell a line break as a backslash and an n.</summary>
    public static string WithLineBreaks(this string text) => text.Replace(@"\n", "\n", StringComparison.Ordinal);
}
