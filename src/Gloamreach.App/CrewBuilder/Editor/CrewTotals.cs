using Gloamreach.Rules;

namespace Gloamreach.App.CrewBuilder;

/// <summary>The numbers and the verdict that head the crew editor.</summary>
public sealed record CrewTotals(Faction Faction, int Remaining, int Pool, int Cache, bool IsSpent, bool HasViolations)
{
    public static CrewTotals Of(CrewDraft draft) =>
        new(draft.Faction, draft.Remaining, draft.Pool, draft.Cache, draft.IsPoolSpent, !draft.IsValid);
}
