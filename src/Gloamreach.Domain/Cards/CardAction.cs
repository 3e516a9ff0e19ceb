/*
 * Carries an action's text, triggers and kind, written by MemoryPack in declaration order.
 */
namespace Gloamreach.Domain;

/// <summary>An attack or tactical action of a card.</summary>
[MemoryPackable(GenerateType.CircularReference, SerializeLayout.Sequential)]
public sealed partial class CardAction : ISortNumbered
{
    public Guid Id { get; set; }
    public int SortNumber { get; set; }
    public string ActionText { get; set; } = "";
    public string DisplayName { get; set; } = "";
    public List<string> Triggers { get; set; } = [];
    /// <summary>
    /// Starts as 0, which ActionType does not define, so set it explicitly.
    /// </summary>
    public ActionType ActionType { get; set; }
}
