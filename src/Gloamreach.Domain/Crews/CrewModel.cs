namespace Gloamreach.Domain;

/// <summary>One hired model of a crew, with its own copies of its upgrades and conditions.</summary>
[MemoryPackable(GenerateType.CircularReference, SerializeLayout.Sequential)]
public sealed partial class CrewModel
{
    public Guid Id { get; set; } = Guid.NewGuid();
    public Guid ModelId { get; set; }
    public Guid ReferenceModelId { get; set; }
    public List<Upgrade> Upgrades { get; set; } = [];
    public int MarkedWounds { get; set; }
    public int SelectedImageIndex { get; set; }
    public List<Condition> Conditions { get; set; } = [];
    public bool IsSummon { get; set; }

    /// <summary>The member pays the one-soulstone surcharge.</summary>
    public bool HasIncreasedCost { get; set; }

    /// <summary>The member costs one soulstone less.</summary>
    public bool HasDecreasedCost { get; set; }
    public int ModifiedSoulstoneCost { get; set; }

    public static CrewModel For(ModelCard card) => new() { ModelId = card.Id, ReferenceModelId = card.ReferenceModel };

    public bool Equals(Guid id) => id != Guid.Empty && id == Id;

    /// <summary>A new member, under a fresh id, that shares nothing changeable with this one.</summary>
    public CrewModel Clone()
    {
        var copy = (CrewModel)MemberwiseClone();
        copy.Id = Guid.NewGuid();
        copy.Upgrades = Upgrades.ConvertAll(upgrade => upgrade.Clone());
        copy.Conditions = [.. Conditions];
        return copy;
    }
}
