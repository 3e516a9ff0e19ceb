/*
 * Receives one crew member as the web API sends it, with ids as nullable text, and turns it into a
 * domain CrewModel whose ids are real Guids. A null id is parsed as empty text, so it fails in the
 * same way as a malformed one and no half-filled member comes back.
 */
namespace Gloamreach.Domain;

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
    /// <summary>
    /// ToCrewModel does not carry this flag over; code that needs to know the leader has to read it
    /// from the row.
    /// </summary>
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
