namespace Gloamreach.Domain;

/// <summary>A leader and the models hired from one pool of soulstones.</summary>
[MemoryPackable(GenerateType.CircularReference, SerializeLayout.Sequential)]
public sealed partial class Crew
{
    /// <summary>The value of a soulstone count that has not been set.</summary>
    public const int NotSet = int.MinValue;

    public Guid Id { get; set; } = Guid.NewGuid();
    public string Name { get; set; } = "";
    public Faction Faction { get; set; }

    /// <summary>Despite its stored name, the soulstones still unspent; below 0 when the crew is overspent.</summary>
    public int SoulstonesUsed { get; set; } = NotSet;
    public int SoulstonePool { get; set; } = NotSet;
    public int OriginalCache { get; set; }
    public int AvailableCache { get; set; }
    public CrewModel? Leader { get; set; }

    /// <summary>The members other than the leader.</summary>
    public List<CrewModel> CrewMakeup { get; set; } = [];

    /// <summary>Whether the crew passed the hiring rules when it was last saved.</summary>
    public bool IsValidCrew { get; set; }

    /// <summary>The leader, if there is one, and then the other members.</summary>
    public IEnumerable<CrewModel> AllMembers() => Leader is null ? CrewMakeup : CrewMakeup.Prepend(Leader);

    /// <summary>The same saved crew (it keeps the id) with members of its own, each under a fresh id.</summary>
    public Crew Clone()
    {
        var copy = (Crew)MemberwiseClone();
        copy.Leader = Leader?.Clone();
        copy.CrewMakeup = CrewMakeup.ConvertAll(member => member.Clone());
        return copy;
    }
}
