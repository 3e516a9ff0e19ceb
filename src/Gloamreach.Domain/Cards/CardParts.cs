/*
 * Defines the parts that a ModelCard lists: pictures, keywords, abilities and actions. The classes
 * are mutable and ModelCard.Clone copies lists but not their elements, so editing an ability or
 * action through a clone also changes the source card. Characteristic is an immutable value, equal
 * to another only when all five of its fields match.
 */
namespace Gloamreach.Domain;

[MemoryPackable(GenerateType.CircularReference, SerializeLayout.Sequential)]
public sealed partial class ModelImage
{
    public string ImageName { get; set; } = "";
    /// <summary>
    /// May be null, which leaves the name alone to identify the picture.
    /// </summary>
    public byte[]? Image { get; set; }
}

/// <summary>A keyword of a model. The hiring rules match its <see cref="DisplayName"/>.</summary>
[MemoryPackable]
public readonly partial record struct Characteristic(
    Guid Id,
    string ReferenceName,
    string DisplayName,
    bool IsBigText = false,
    int SortNumber = 0) : ISortNumbered;

[MemoryPackable(GenerateType.CircularReference, SerializeLayout.Sequential)]
public sealed partial class Ability : ISortNumbered
{
    public Guid Id { get; set; }
    public string AbilityText { get; set; } = "";
    public string DisplayName { get; set; } = "";
    public int SortNumber { get; set; }
}

/// <summary>An attack or tactical action of a card.</summary>
[MemoryPackable(GenerateType.CircularReference, SerializeLayout.Sequential)]
public sealed partial class CardAction : ISortNumbered
{
    public Guid Id { get; set; }
    public int SortNumber { get; set; }
    public string ActionText { get; set; } = "";
    public string DisplayName { get; set; } = "";
    public List<string> Triggers { get; set; } = [];
    public ActionType ActionType { get; set; }
}
