namespace Gloamreach.Domain;

/// <summary>A crew row of the web API.</summary>
public sealed class JsonCrew
{
    public string? Id { get; set; }
    public string? Name { get; set; }
    public Faction Faction { get; set; }
    public int SoulstonesUsed { get; set; }
    public int SoulstonePool { get; set; }
    public int OriginalCache { get; set; }
    public int AvailableCache { get; set; }
    public string? LeaderId { get; set; }
    public bool IsValidCrew { get; set; }

    /// <summary>The crew without its members, which arrive in rows of their own.</summary>
    /// <exception cref="FormatException">The id is missing or malformed.</exception>
    public Crew ToCrew() => new()
    {
        Id = Guid.Parse(Id ?? ""),
        Name = Name ?? "",
        Faction = Faction,
        SoulstonesUsed = SoulstonesUsed,
        SoulstonePool = SoulstonePool,
        OriginalCache = OriginalCache,
        AvailableCache = AvailableCache,
        IsValidCrew = IsValidCrew,
    };
}

/// <summary>An attached-upgrade row of the web API.</summary>
public sealed class JsonCrewModelUpgrade
{
    public string? UpgradeId { get; set; }
}
