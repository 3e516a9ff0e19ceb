namespace Gloamreach.Domain;

/// <summary>A scheme. Two schemes of the same name are the same scheme, whichever format they come from.</summary>
[MemoryPackable(GenerateType.CircularReference, SerializeLayout.Sequential)]
public sealed partial class Scheme : OptionBase, IScored, ISortNumbered, IEquatable<Scheme>
{
    public Guid Id { get; set; }
    public string Name { get; set; } = "";

    /// <summary>The card value that selects it.</summary>
    public string Value { get; set; } = "";

    /// <summary>Every generated encounter of the format receives it.</summary>
    public bool IsDefault { get; set; }

    /// <summary>Added when the two drawn cards match.</summary>
    public bool IsDouble { get; set; }
    public bool IsPaired { get; set; }
    public int SortNumber { get; set; }
    public DisplayText DisplayText { get; set; } = new();
    public string SelectedCardValue { get; set; } = "";
    public int Player1VictoryPoints { get; set; }
    public int Player2VictoryPoints { get; set; }

    [MemoryPackIgnore]
    public string SelectedCardValueDisplay => CardValue.ToDisplay(SelectedCardValue);

    [MemoryPackIgnore]
    public string ValueDisplay => CardValue.ToDisplay(Value);

    public override EncounterType EncounterType => EncounterType.Scheme;

    /// <summary>A copy that nobody has scored yet; the rules text stays shared.</summary>
    public Scheme Clone()
    {
        var copy = (Scheme)MemberwiseClone();
        copy.Player1VictoryPoints = 0;
        copy.Player2VictoryPoints = 0;
        return copy;
    }

    public bool Equals(Scheme? other) => other is not null && other.Name == Name;

    public override bool Equals(object? obj) => Equals(obj as Scheme);

    public override int GetHashCode() => Name.GetHashCode(StringComparison.Ordinal);
}
