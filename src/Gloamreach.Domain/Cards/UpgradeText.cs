/*
 * Models an upgrade's text in three levels: a block holds groups, and a group holds a main item
 * and its trigger items. Upgrade.Clone copies the list of blocks but shares the blocks, so a
 * change made through a copy shows in the source upgrade too.
 */
namespace Gloamreach.Domain;

/// <summary>One block of an upgrade's rules text.</summary>
[MemoryPackable(GenerateType.CircularReference, SerializeLayout.Sequential)]
public sealed partial class UpgradeText : ISortNumbered
{
    public Guid Id { get; set; }
    public int SortNumber { get; set; }
    public string TitleText { get; set; } = "";
    public List<UpgradeTextGroup> RuleText { get; set; } = [];
    public UpgradeTextType TextType { get; set; }
    public CardAction? ActionItem { get; set; }
    public string ActionItemId { get; set; } = "";
    public string ActionItemDisplayName { get; set; } = "";
}

/// <summary>One paragraph of a block, with its triggers.</summary>
[MemoryPackable(GenerateType.CircularReference, SerializeLayout.Sequential)]
public sealed partial class UpgradeTextGroup
{
    /// <summary>
    /// Null until set, so check it before reading the paragraph's text.
    /// </summary>
    public UpgradeTextItem? MainText { get; set; }
    public List<UpgradeTextItem> TriggerText { get; set; } = [];
}

[MemoryPackable(GenerateType.CircularReference, SerializeLayout.Sequential)]
public sealed partial class UpgradeTextItem
{
    /// <summary>
    /// Each new item gets its own id, unlike UpgradeText, whose id starts as Guid.Empty.
    /// </summary>
    public Guid Id { get; set; } = Guid.NewGuid();
    public string DisplayName { get; set; } = "";
    public string Text { get; set; } = "";
}
