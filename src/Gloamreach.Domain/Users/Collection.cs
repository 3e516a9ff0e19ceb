namespace Gloamreach.Domain;

/// <summary>The user's marks on models and upgrades.</summary>
[MemoryPackable(GenerateType.CircularReference, SerializeLayout.Sequential)]
public sealed partial class Collection
{
    public Guid User_Id { get; set; }
    public List<CollectableModel> ModelsCollected { get; set; } = [];
    public List<CollectableUpgrade> UpgradesCollected { get; set; } = [];
}

[MemoryPackable(GenerateType.CircularReference, SerializeLayout.Sequential)]
public sealed partial class CollectableModel
{
    public Guid ModelId { get; set; }
    public bool Owned { get; set; }
    public bool Painted { get; set; }
    public bool Favorite { get; set; }
}

[MemoryPackable(GenerateType.CircularReference, SerializeLayout.Sequential)]
public sealed partial class CollectableUpgrade
{
    public Guid UpgradeId { get; set; }
    public bool Owned { get; set; }
    public bool Favorite { get; set; }
}
