namespace Gloamreach.Rules;

/// <summary>The victory points of an encounter and of its options.</summary>
public static class Scoring
{
    public static int VictoryPointTotal(this Encounter encounter, Player player) =>
        (encounter.Strategy?.PointsOf(player) ?? 0) + encounter.Schemes.Sum(scheme => scheme.PointsOf(player));

    internal static int PointsOf(this IScored option, Player player) =>
        player == Player.One ? option.Player1VictoryPoints : option.Player2VictoryPoints;

    internal static void SetPoints(this IScored option, Player player, int points)
    {
        if (player == Player.One)
        {
            option.Player1VictoryPoints = points;
        }
        else
        {
            option.Player2VictoryPoints = points;
        }
    }

    /// <summary>Takes over both players' points; without a source, nobody has scored.</summary>
    internal static void CopyPointsFrom(this IScored option, IScored? source)
    {
        option.Player1VictoryPoints = source?.Player1VictoryPoints ?? 0;
        option.Player2VictoryPoints = source?.Player2VictoryPoints ?? 0;
    }
}
