namespace Gloamreach.Rules;

/// <summary>A member of a crew in play, with its card and the group that lists it.</summary>
public sealed record TrackedMember(CrewModel Member, ModelCard Card, TrackedGroup Group);

/// <summary>One player's crew during a game: who is listed where, the cache, and summoning. It edits the crew.</summary>
public sealed class TrackedCrew(Crew crew)
{
    // A totem stays under the button that summoned it, and joins the other totems when the game is next opened.
    private readonly HashSet<CrewModel> _justSummoned = [];

    public Crew Crew => crew;

    /// <summary>The members that can be listed, each group in crew order. One whose card has left the catalogue is not.</summary>
    public ILookup<TrackedGroup, TrackedMember> Groups(Catalogue catalogue) =>
        crew.AllMembers().Select(member => Track(member, catalogue)).OfType<TrackedMember>().ToLookup(tracked => tracked.Group);

    public bool CanModifyCacheValue(int step) => SteppedCache(step) != crew.AvailableCache;

    public void ModifyCacheValue(int step) => crew.AvailableCache = SteppedCache(step);

    /// <summary>Summoning costs nothing. A model that is not in the catalogue adds nobody.</summary>
    public void AddModelToPlayerCrew(Guid modelId, Catalogue catalogue)
    {
        if (catalogue.FindModel(modelId) is not null)
        {
            var member = new CrewModel { ModelId = modelId, IsSummon = true };
            crew.CrewMakeup.Add(member);
            _justSummoned.Add(member);
        }
    }

    private int SteppedCache(int step) => (int)Math.Clamp((long)crew.AvailableCache + step, 0, int.MaxValue);

    private TrackedMember? Track(CrewModel member, Catalogue catalogue) =>
        catalogue.FindModel(member.ModelId) is { } card && GroupOf(member, card) is { } group ? new(member, card, group) : null;

    private TrackedGroup? GroupOf(CrewModel member, ModelCard card) => card switch
    {
        _ when member == crew.Leader => TrackedGroup.Leader,
        { IsTotem: true } when !_justSummoned.Contains(member) => TrackedGroup.Totems,
        _ when member.IsSummon => TrackedGroup.Summons,
        _ when !card.Factions.Contains(crew.Faction) => TrackedGroup.Mercenaries,
        { Station: Station.Henchman } => TrackedGroup.Henchmen,
        { Station: Station.Enforcer } => TrackedGroup.Enforcers,
        { Station: Station.Minion } => TrackedGroup.Minions,
        { Station: Station.Peon } => TrackedGroup.Peons,
        _ => null,
    };
}
