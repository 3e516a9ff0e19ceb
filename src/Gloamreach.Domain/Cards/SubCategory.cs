/*
 * Carries a page's paragraphs, sort position and two image names; a Reference lists these pages,
 * and MemoryPack writes the properties in declaration order.
 */
namespace Gloamreach.Domain;

/// <summary>One page of the rules reference.</summary>
[MemoryPackable(GenerateType.CircularReference, SerializeLayout.Sequential)]
public sealed partial class SubCategory : ISortNumbered
{
    public Guid Id { get; set; }
    public string Name { get; set; } = "";
    public int SortNumber { get; set; }
    public string TopImageName { get; set; } = "";
    public string BottomImageName { get; set; } = "";
    public List<HeaderText> ReferenceInfo { get; set; } = [];
}
