namespace Gloamreach.ContentPacker;

/// <summary>The titled paragraph that reference pages, strategies and schemes are made of.</summary>
internal static class Paragraph
{
    public static HeaderText Read(ContentEntry entry) =>
        new() { Header = entry.Text("Header", otherwise: ""), Subtext = entry.Text("Subtext") };
}
