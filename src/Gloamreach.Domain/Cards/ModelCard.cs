namespace Gloamreach.Domain;

/// <summary>One model's stat card.</summary>
[MemoryPackable(GenerateType.CircularReference, SerializeLayout.Sequential)]
public sealed partial class ModelCard
{
    public Guid Id { get; set; }
    public string Name { get; set; } = "";
    public List<Faction> Factions { get; set; } = [];
    public Station Station { get; set; }
    public List<Characteristic> Characteristics { get; set; } = [];
    public List<Ability> Abilities { get; set; } = [];
    public List<CardAction> AttackActions { get; set; } = [];
    public List<CardAction> TacticalActions { get; set; } = [];
    public bool IsLeader { get; set; }
    public bool IsSummon { get; set; }
    public bool IsMercenary { get; set; }
    public bool IsTotem { get; set; }

    /// <summary>The leader card that this totem belongs to; empty when it serves any leader.</summary>
    public Guid TotemRestriction { get; set; }

    /// <summary>The base card of an alternate card; empty on a base card.</summary>
    public Guid ReferenceModel { get; set; }
    public int BaseSize { get; set; }

    /// <summary>How many copies one crew may hire; 0 means no limit.</summary>
    public int Rarity { get; set; }
    public int SoulstoneCost { get; set; }
    public int Cache { get; set; }
    public string Defense { get; set; } = "";
    public string Willpower { get; set; } = "";
    public int Wounds { get; set; }
    public string Walk { get; set; } = "";
    public string Charge { get; set; } = "";
    public string Height { get; set; } = "";
    public bool IsHireable { get; set; }

    /// <summary>The model may not be hired by a leader of this faction.</summary>
    public Faction AntiLeaderFaction { get; set; }

    /// <summary>The faction that the card is shown in; <see cref="Faction.None"/> means the first of <see cref="Factions"/>.</summary>
    public Faction MainFaction { get; set; }
    public List<ModelImage> Images { get; set; } = [];
    public bool DeleteModel { get; set; }
    public bool HasChanged { get; set; }

    /// <summary>A copy with its own characteristic, ability and action lists; factions and images stay shared.</summary>
    public ModelCard Clone()
    {
        var copy = (ModelCard)MemberwiseClone();
        copy.Characteristics = [.. Characteristics];
        copy.Abilities = [.. Abilities];
        copy.AttackActions = [.. AttackActions];
        copy.TacticalActions = [.. TacticalActions];
        copy.DeleteModel = false;
        copy.HasChanged = false;
        return copy;
    }

    public override string ToString() => Name;
}
