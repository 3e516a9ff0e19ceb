/*
 * Links an upgrade of the catalogue to a crew entry; Id names the attachment and UpgradeId the
 * upgrade.
 */
namespace Gloamreach.Domain;

/// <summary>One upgrade attached to a registered entry.</summary>
public sealed class TournamentUpgrade
{
    public Guid Id { get; set; } = Guid.NewGuid();
    public Guid CrewModelId { get; set; }
    public Guid UpgradeId { get; set; }

    public TournamentUpgrade Clone() => new() { Id = Id, UpgradeId = UpgradeId };

    /// <summary>
    /// Hands out a clone, so the crew does not hold the catalogue's own record.
    /// </summary>
    public Upgrade ToUpgrade(Catalogue catalogue) =>
        catalogue.FindUpgrade(UpgradeId)?.Clone() ?? throw new KeyNotFoundException($"Upgrade {UpgradeId} is not in the catalogue.");

    /// <summary>
    /// Two attachments of one upgrade are different, while a clone equals its source because it
    /// keeps the Id.
    /// </summary>
    public override bool Equals(object? obj) => obj is TournamentUpgrade other && other.Id == Id;

    public override int GetHashCode() => Id.GetHashCode();
}
