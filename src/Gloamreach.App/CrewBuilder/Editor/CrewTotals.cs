using Gloamreach.App.Controls;
using Gloamreach.Rules;

namespace Gloamreach.App.CrewBuilder;

/// <summary>The numbers and the verdict that head the crew editor.</summary>
public sealed record CrewTotals(Faction Faction, string Remaining, string Pool, int Cache, bool IsSpent, bool HasViolations)
{
    public static CrewTotals Of(CrewDraft draft) => new(
        draft.Faction,
        SoulstoneCount.RemainingOf(draft),
        SoulstoneCount.Of(draft.Pool),
        draft.Cache,
        draft.IsPoolSpent,
        !draft.IsValid);
}
