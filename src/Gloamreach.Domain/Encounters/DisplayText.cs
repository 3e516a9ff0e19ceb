/*
 * Holds rules text as a title and a list of headers, stored by MemoryPack in declaration order, so
 * moving a member changes the saved layout.
 */
namespace Gloamreach.Domain;

/// <summary>The rules text of a strategy or a scheme.</summary>
[MemoryPackable(GenerateType.CircularReference, SerializeLayout.Sequential)]
public sealed partial class DisplayText
{
    /// <summary>
    /// Null when there is no title, whereas Headers starts as an empty list.
    /// </summary>
    public TitleText? Title { get; set; }
    public List<HeaderText> Headers { get; set; } = [];
}

[MemoryPackable(GenerateType.CircularReference, SerializeLayout.Sequential)]
public sealed partial class TitleText
{
    public string MainText { get; set; } = "";
    public string Subtext { get; set; } = "";
}
