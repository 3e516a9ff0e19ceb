/*
 * Reads each file of the reference folder as one category with its pages, and derives the id of a
 * page from that of its category. Pages and categories that give no SortNumber keep the order in
 * which they are read, counted from 1.
 */
namespace Gloamreach.ContentPacker;

/// <summary>Turns each file of content/reference into a category of the rules reference.</summary>
internal sealed class ReferenceCompiler
{
    private readonly NameIndex<Reference> _byName = new("category");

    public List<Reference> Compile(ContentFolder content) => content.FilesIn("reference").ConvertAll(Read);

    private Reference Read(ContentEntry entry)
    {
        var name = entry.Text("Category");
        var id = StableId.For("reference", name);
        var category = new Reference
        {
            Id = id,
            Category = name,
            SortNumber = entry.Number("SortNumber", otherwise: _byName.Count + 1),
            SubCategories = [.. entry.FilledList("SubCategories").Select((page, index) => ReadPage(page, id, index + 1))],
        };
        // Comes after the category is built, so that the count above covers only earlier
        // categories and the first gets 1, not 2.
        return _byName.Add(name, category, entry);
    }

    /// <summary>
    /// The id needs page names that differ within a category, which FilledList has made sure of.
    /// </summary>
    private static SubCategory ReadPage(ContentEntry entry, Guid categoryId, int number)
    {
        var name = entry.Text("Name");
        return new SubCategory
        {
            Id = StableId.For(categoryId, name),
            Name = name,
            SortNumber = entry.Number("SortNumber", otherwise: number),
            TopImageName = entry.Text("TopImageName", otherwise: ""),
            BottomImageName = entry.Text("BottomImageName", otherwise: ""),
            ReferenceInfo = entry.FilledList("ReferenceInfo").ConvertAll(Paragraph.Read),
        };
    }
}
