namespace Gloamreach.Domain;

/// <summary>One upgrade card. A crew member carries copies; a copy stays equal to the catalogue's record.</summary>
[MemoryPackable(GenerateType.CircularReference, SerializeLayout.Sequential)]
public sealed partial class Upgrade
{
    public Guid Id { get; set; }
    public string Name { get; set; } = "";
    public int SoulstoneCost { get; set; }
    public List<UpgradeText> UpgradeText { get; set; } = [];
    public List<Faction> Factions { get; set; } = [];
    public Faction MainFaction { get; set; }
    public List<UpgradeRestriction> Restrictions { get; set; } = [];
    public bool IsAvailableInEncounter { get; set; }
    public bool IsRemovedFromHiring { get; set; }

    /// <summary>State of an attached copy: discarded during an encounter.</summary>
    public bool IsDiscarded { get; set; }
    public bool Attachable { get; set; }
    public bool HasIgnoreLimit { get; set; }
    public int MercenaryChange { get; set; }

    /// <summary>State of an attached copy: a cost rule has made it free.</summary>
    public bool HasBeenReducedToZero { get; set; }
    public bool DeleteUpgrade { get; set; }
    public bool HasChanged { get; set; }
    public ModelExceptions Exception { get; set; }

    /// <summary>A copy with its own lists and restrictions; the text blocks stay shared.</summary>
    public Upgrade Clone()
    {
        var copy = (Upgrade)MemberwiseClone();
        copy.UpgradeText = [.. UpgradeText];
        copy.Factions = [.. Factions];
        copy.Restrictions = Restrictions.ConvertAll(restriction => restriction.Clone());
        copy.DeleteUpgrade = false;
        copy.HasChanged = false;
        return copy;
    }

    public override bool Equals(object? obj) => obj is Upgrade other && other.Id == Id;

    public override int GetHashCode() => Id.GetHashCode();

    public override string ToString() => Name;
}

/// <summary>Exception data of an upgrade card; stored with it, but no rule reads it.</summary>
[MemoryPackable]
public readonly partial record struct ModelExceptions(
    List<string>? ModelCardNames,
    List<string>? Characteristics,
    string? Leader,
    int Limit,
    int Current,
    string? RestrictionUnlimit);
