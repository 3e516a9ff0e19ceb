namespace Gloamreach.Domain;

/// <summary>The crew that a player registered for an event.</summary>
public sealed class TournamentCrew
{
    public Guid Id { get; set; } = Guid.NewGuid();
    public Guid CrewId { get; set; }
    public Guid PlayerId { get; set; }
    public string? Name { get; set; }
    public Faction Faction { get; set; }
    public int SoulstonePool { get; set; }
    public int OriginalCache { get; set; }
    public int AvailableCache { get; set; }
    public TournamentCrewModel? Leader { get; set; }
    public List<TournamentCrewModel> CrewMakeup { get; set; } = [];
    public bool IsValidCrew { get; set; }
    public bool HasBeenOverriddenByTO { get; set; }

    public TournamentCrew Clone() => new()
    {
        Id = Id,
        Name = Name,
        SoulstonePool = SoulstonePool,
        OriginalCache = OriginalCache,
        AvailableCache = AvailableCache,
        IsValidCrew = IsValidCrew,
        Leader = Leader,
        CrewMakeup = CrewMakeup.ConvertAll(entry => entry.Clone()),
    };

    /// <summary>An ordinary crew under this row's id. The leader comes from <see cref="Leader"/> alone.</summary>
    /// <exception cref="KeyNotFoundException">An attached upgrade is not in the catalogue.</exception>
    public Crew ToCrew(Catalogue catalogue) => new()
    {
        Id = Id,
        Faction = Faction,
        IsValidCrew = IsValidCrew,
        Name = Name ?? "",
        SoulstonePool = SoulstonePool,
        OriginalCache = OriginalCache,
        AvailableCache = AvailableCache,
        Leader = Leader?.ToCrewModel(catalogue),
        CrewMakeup = [.. CrewMakeup.Where(entry => !entry.IsLeader).Select(entry => entry.ToCrewModel(catalogue))],
    };
}
