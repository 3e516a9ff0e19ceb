namespace Gloamreach.Domain;

/// <summary>The user's marks on one upgrade.</summary>
[MemoryPackable(GenerateType.CircularReference, SerializeLayout.Sequential)]
public sealed partial class CollectableUpgrade
{
    public Guid UpgradeId { get; set; }
    public bool Owned { get; set; }
    public bool Favorite { get; set; }
}
