namespace Gloamreach.Domain;

/// <summary>One category of the rules reference.</summary>
[MemoryPackable(GenerateType.CircularReference, SerializeLayout.Sequential)]
public sealed partial class Reference : ISortNumbered
{
    public Guid Id { get; set; }
    public string Category { get; set; } = "";
    public List<SubCategory> SubCategories { get; set; } = [];
    public int SortNumber { get; set; }
    public bool DeleteReference { get; set; }
    public bool HasChanged { get; set; }
}

/// <summary>One titled paragraph of a reference page, a strategy or a scheme.</summary>
[MemoryPackable(GenerateType.CircularReference, SerializeLayout.Sequential)]
public sealed partial class HeaderText
{
    public string Header { get; set; } = "";
    public string Subtext { get; set; } = "";
}
