namespace Gloamreach.Rules;

/// <summary>
/// Copies what the players have tracked into a fresh download of the same game. The download says which options, crews and
/// members there are, so an organiser's correction shows; the tracked game says what has happened to them.
/// </summary>
internal static class TrackedPlay
{
    public static void CarryOver(Encounter tracked, Encounter fresh)
    {
        if (fresh.Strategy is { } strategy && tracked.Strategy is { } scored && strategy.Id == scored.Id)
        {
            strategy.CopyPointsFrom(scored);
        }

        foreach (var scheme in fresh.Schemes)
        {
            scheme.CopyPointsFrom(tracked.Schemes.Find(other => other.Id == scheme.Id));
        }

        fresh.Player1ChosenSchemes = tracked.Player1ChosenSchemes.FindAll(IsOffered);
        fresh.Player2ChosenSchemes = tracked.Player2ChosenSchemes.FindAll(IsOffered);
        fresh.Player1Notes = tracked.Player1Notes.ConvertAll(Copy);
        fresh.Player2Notes = tracked.Player2Notes.ConvertAll(Copy);
        CarryOver(tracked.Player1Crew, fresh.Player1Crew);
        CarryOver(tracked.Player2Crew, fresh.Player2Crew);

        bool IsOffered(Guid schemeId) => fresh.Schemes.Exists(scheme => scheme.Id == schemeId);
    }

    private static void CarryOver(Crew? tracked, Crew? fresh)
    {
        if (tracked is null || fresh is null || tracked.Id != fresh.Id)
        {
            return;
        }

        fresh.AvailableCache = tracked.AvailableCache;
        fresh.Leader = fresh.Leader is null ? null : AsTracked(fresh.Leader);
        fresh.CrewMakeup = [.. fresh.CrewMakeup.Select(AsTracked), .. tracked.CrewMakeup.Where(member => member.IsSummon).Select(Copy)];

        CrewModel AsTracked(CrewModel entry) =>
            tracked.AllMembers().FirstOrDefault(member => member.Id == entry.Id && member.ModelId == entry.ModelId) is { } member
                ? Copy(member)
                : entry;
    }

    // Copies, because the tracked encounter may be a saved one, which must not change with the new game.
    private static CrewModel Copy(CrewModel member)
    {
        var copy = member.Clone();
        copy.Id = member.Id;
        return copy;
    }

    private static EncounterNote Copy(EncounterNote note) =>
        new() { Id = note.Id, Note = note.Note, EncounterType = note.EncounterType, Name = note.Name };
}
