namespace Gloamreach.Domain;

/// <summary>Something that is chosen or flipped when an encounter is set up.</summary>
public abstract class OptionBase
{
    [MemoryPackIgnore]
    public abstract EncounterType EncounterType { get; }
}
