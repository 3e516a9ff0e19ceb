namespace Gloamreach.Domain;

/// <summary>
/// One condition on who may take an upgrade. Its three lists may be absent, which some rules tell apart from empty.
/// </summary>
[MemoryPackable(GenerateType.CircularReference, SerializeLayout.Sequential)]
public sealed partial class UpgradeRestriction
{
    public Guid Id { get; set; }
    public string Display { get; set; } = "";
    public UpgradeRestrictionType RestrictionType { get; set; }

    /// <summary>Display names of abilities.</summary>
    public List<string>? AbilityRestrictions { get; set; }

    /// <summary>Ids of model cards.</summary>
    public List<Guid>? ModelRestriction { get; set; }

    /// <summary>Id texts of characteristics.</summary>
    public List<string>? CharacteristicRestrictions { get; set; }
    public bool IsNot { get; set; }
    public bool IsLimited { get; set; }
    public bool IsLeader { get; set; }
    public int Rarity { get; set; }
    public int SortOrder { get; set; }

    /// <summary>A copy with its own lists; an absent list becomes an empty one.</summary>
    public UpgradeRestriction Clone()
    {
        var copy = (UpgradeRestriction)MemberwiseClone();
        copy.AbilityRestrictions = [.. AbilityRestrictions ?? []];
        copy.ModelRestriction = [.. ModelRestriction ?? []];
        copy.CharacteristicRestrictions = [.. CharacteristicRestrictions ?? []];
        return copy;
    }
}
