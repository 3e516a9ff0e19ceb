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

/// <summary>A crew-member row of the web API.</summary>
public sealed class JsonCrewModel
{
    public string? Id { get; set; }
    public string? ModelId { get; set; }
    public string? ReferenceModelId { get; set; }
    public int MarkedWounds { get; set; }
    public int SelectedImageIndex { get; set; }
    public bool IsSummon { get; set; }
    public bool HasIncreasedCost { get; set; }
    public bool HasDecreasedCost { get; set; }
    public int ModifiedSoulstoneCost { get; set; }
    public bool IsLeader { get; set; }

    /// <exception cref="FormatException">An id is missing or malformed.</exception>
    public CrewModel ToCrewModel() => new()
    {
        Id = Guid.Parse(Id ?? ""),
        ModelId = Guid.Parse(ModelId ?? ""),
        ReferenceModelId = Guid.Parse(ReferenceModelId ?? ""),
        MarkedWounds = MarkedWounds,
        SelectedImageIndex = SelectedImageIndex,
        IsSummon = IsSummon,
        HasIncreasedCost = HasIncreasedCost,
        HasDecreasedCost = HasDecreasedCost,
        ModifiedSoulstoneCost = ModifiedSoulstoneCost,
    };
}

/// <summary>An attached-upgrade row of the web API.</summary>
public sealed class JsonCrewModelUpgrade
{
    public string? UpgradeId { get; set; }
}
