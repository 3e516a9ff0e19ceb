namespace Gloamreach.Rules;

/// <summary>
/// Finds out why a card is refused, by adding it to a copy of the crew. Some rules only keep a card off the offer and
/// report nothing, so there may be no reason to give.
/// </summary>
public static class RefusalReasons
{
    public static IEnumerable<Violation> OfModel(CrewDraft draft, ModelCard card, bool isLeader) =>
        CausedBy(draft, trial => _ = isLeader ? trial.SetLeader(card) : trial.AddMember(card));

    public static IEnumerable<Violation> OfUpgrade(CrewDraft draft, DraftMember member, Upgrade upgrade)
    {
        var position = draft.Everyone.ToList().IndexOf(member);
        return CausedBy(draft, trial => trial.AttachUpgrade(trial.Everyone.ElementAt(position), upgrade));
    }

    private static IEnumerable<Violation> CausedBy(CrewDraft draft, Action<CrewDraft> edit)
    {
        var trial = new CrewDraft(draft.Catalogue, draft.ToCrew());
        edit(trial);
        return trial.Violations.Except(draft.Violations);
    }
}
