namespace Gloamreach.Rules;

/// <summary>The strategy, as one player scores it.</summary>
public sealed class StrategyObjective(Encounter encounter, Strategy strategy, Player player) : Objective(encounter, player)
{
    public override string Name => strategy.StrategyName;

    public override int Cap => 4;

    public override int Points
    {
        get => Player == Player.One ? strategy.Player1VictoryPoints : strategy.Player2VictoryPoints;
        protected set
        {
            if (Player == Player.One)
            {
                strategy.Player1VictoryPoints = value;
            }
            else
            {
                strategy.Player2VictoryPoints = value;
            }
        }
    }

    protected override DisplayText DisplayText => strategy.DisplayText;

    protected override EncounterType EncounterType => EncounterType.Strategy;
}
