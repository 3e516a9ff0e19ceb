namespace Gloamreach.Rules;

/// <summary>The strategy, as one player scores it.</summary>
public sealed class StrategyObjective(Encounter encounter, Strategy strategy, Player player) : Objective(encounter, strategy, player)
{
    public override string Name => strategy.StrategyName;

    public override int Cap => 4;
}
