namespace Gloamreach.Domain;

/// <summary>A player's note on the option of kind <see cref="EncounterType"/> named <see cref="Name"/>.</summary>
[MemoryPackable(GenerateType.CircularReference, SerializeLayout.Sequential)]
public sealed partial class EncounterNote
{
    public Guid Id { get; set; }
    public string Note { get; set; } = "";
    public EncounterType EncounterType { get; set; }
    public string Name { get; set; } = "";
}
