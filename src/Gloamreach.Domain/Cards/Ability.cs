/*
 * Holds a rule's text and sort position for MemoryPack, which writes the properties in declaration
 * order, so keep their sequence.
 */
namespace Gloamreach.Domain;

/// <summary>A named rule printed on a model.</summary>
[MemoryPackable(GenerateType.CircularReference, SerializeLayout.Sequential)]
public sealed partial class Ability : ISortNumbered
{
    public Guid Id { get; set; }
    public string AbilityText { get; set; } = "";
    public string DisplayName { get; set; } = "";
    public int SortNumber { get; set; }
}
