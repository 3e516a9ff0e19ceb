/*
 * Ties a model id to its attached upgrades and converts both into a CrewModel.
 */
namespace Gloamreach.Domain;

/// <summary>One entry of a registered crew.</summary>
public sealed class TournamentCrewModel
{
    public Guid Id { get; set; } = Guid.NewGuid();
    public Guid ModelId { get; set; }
    public List<TournamentUpgrade> Upgrades { get; set; } = [];
    public bool IsLeader { get; set; }

    /// <summary>
    /// Compares the entry's own id, not ModelId, so two entries of the same model stay distinct.
    /// </summary>
    public bool Equals(Guid id) => id == Id;

    public TournamentCrewModel Clone() => new() { Id = Id, ModelId = ModelId };

    /// <summary>
    /// The model id is passed on unchecked, but an upgrade missing from the catalogue throws
    /// KeyNotFoundException.
    /// </summary>
    public CrewModel ToCrewModel(Catalogue catalogue) =>
        new() { Id = Id, ModelId = ModelId, Upgrades = Upgrades.ConvertAll(row => row.ToUpgrade(catalogue)) };
}
