/*
 * Stores three independent marks against a model's id; MemoryPack saves them in declaration order.
 */
namespace Gloamreach.Domain;

/// <summary>The user's marks on one model.</summary>
[MemoryPackable(GenerateType.CircularReference, SerializeLayout.Sequential)]
public sealed partial class CollectableModel
{
    public Guid ModelId { get; set; }
    public bool Owned { get; set; }
    public bool Painted { get; set; }
    public bool Favorite { get; set; }
}
