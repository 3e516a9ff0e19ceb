using Gloamreach.Rules;

namespace Gloamreach.App.Encounters;

/// <summary>One side of the scoreboard: the player's crew, or their number when they have none, and their total.</summary>
public sealed record PlayerScore(string Name, Faction Faction, int Total)
{
    public bool HasSeal => Faction != Faction.None;

    public static string TitleOf(Player player) => $"Player {(int)player}";

    public static PlayerScore Of(Encounter encounter, Player player) => new(
        encounter.CrewOf(player) is { Name.Length: > 0 } crew ? crew.Name : TitleOf(player),
        encounter.CrewOf(player)?.Faction ?? Faction.None,
        encounter.VictoryPointTotal(player));
}
