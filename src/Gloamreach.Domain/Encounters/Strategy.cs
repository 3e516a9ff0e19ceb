namespace Gloamreach.Domain;

/// <summary>The objective that both players of an encounter share.</summary>
[MemoryPackable(GenerateType.CircularReference, SerializeLayout.Sequential)]
public sealed partial class Strategy : OptionBase, IScored
{
    public Guid Id { get; set; }
    public string StrategyName { get; set; } = "";

    /// <summary>The card values, as a rule suit names, that select this strategy.</summary>
    public List<string> StrategyValue { get; set; } = [];
    public DisplayText DisplayText { get; set; } = new();
    public string SelectedCardValue { get; set; } = "";
    public int Player1VictoryPoints { get; set; }
    public int Player2VictoryPoints { get; set; }

    [MemoryPackIgnore]
    public string SelectedCardValueDisplay => CardValue.ToDisplay(SelectedCardValue);

    public override EncounterType EncounterType => EncounterType.Strategy;

    /// <summary>A copy that nobody has scored yet; the rules text stays shared.</summary>
    public Strategy Clone() => new()
    {
        Id = Id,
        StrategyName = StrategyName,
        StrategyValue = [.. StrategyValue],
        DisplayText = DisplayText,
        SelectedCardValue = SelectedCardValue,
    };
}
