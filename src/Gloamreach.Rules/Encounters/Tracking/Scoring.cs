namespace Gloamreach.Rules;

/// <summary>The victory-point totals of an encounter.</summary>
public static class Scoring
{
    public static int VictoryPointTotal(this Encounter encounter, Player player) =>
        (encounter.Strategy is { } strategy ? new StrategyObjective(encounter, strategy, player).Points : 0)
        + encounter.Schemes.Sum(scheme => new SchemeObjective(encounter, scheme, player).Points);
}
