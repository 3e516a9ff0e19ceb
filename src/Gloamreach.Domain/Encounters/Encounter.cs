/*
 * Stores the whole state of one game: the setup drawn from a format, and a crew, notes and chosen
 * schemes for each player. Setup code reaches the first part through ISetupTarget, which
 * UserFormat implements too. MemoryPack writes the members in declaration order, so reordering
 * them changes the saved layout.
 */
namespace Gloamreach.Domain;

/// <summary>One game between two crews. It holds its own copies of both.</summary>
[MemoryPackable(GenerateType.CircularReference, SerializeLayout.Sequential)]
public sealed partial class Encounter : ISetupTarget
{
    public Guid Id { get; set; }
    public string EncounterName { get; set; } = "";
    public int SoulstonePool { get; set; }
    public Crew? Player1Crew { get; set; }
    public Crew? Player2Crew { get; set; }
    public List<EncounterNote> Player1Notes { get; set; } = [];
    public List<EncounterNote> Player2Notes { get; set; } = [];
    /// <summary>
    /// Ids only; the scheme records themselves, with both players' scores, are in Schemes.
    /// </summary>
    public List<Guid> Player1ChosenSchemes { get; set; } = [];
    public List<Guid> Player2ChosenSchemes { get; set; } = [];
    public Guid FormatId { get; set; }
    public Deployment? Deployment { get; set; }
    public Strategy? Strategy { get; set; }
    public List<Scheme> Schemes { get; set; } = [];
    public EncounterConnectionType EncounterConnectionType { get; set; }
}
