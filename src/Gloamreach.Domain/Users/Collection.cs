/*
 * Keeps the marks as two flat lists that nothing here holds free of duplicates; CollectionMarks
 * heeds the first entry for an id.
 */
namespace Gloamreach.Domain;

/// <summary>The user's marks on models and upgrades.</summary>
[MemoryPackable(GenerateType.CircularReference, SerializeLayout.Sequential)]
public sealed partial class Collection
{
    public Guid User_Id { get; set; }
    public List<CollectableModel> ModelsCollected { get; set; } = [];
    public List<CollectableUpgrade> UpgradesCollected { get; set; } = [];
}
