namespace Gloamreach.Rules;

internal static class TournamentLookups
{
    public static RunningEvent Settings(this Tournament tournament) =>
        tournament.RunningEvent ?? throw new EventDataException("The event has no settings.");

    /// <summary>The round being played; null before the first, between rounds and after the last.</summary>
    public static Round? RunningRound(this Tournament tournament) =>
        tournament.Rounds.Find(round => round.HasStarted && !round.HasCompleted);

    public static TournamentPlayer? FindPlayer(this Tournament tournament, Guid playerId) =>
        tournament.Players.Find(player => player.Player_Id == playerId);

    /// <summary>Where a player sits in a round, and against whom; nobody for a bye or a game against a ringer.</summary>
    public static (int Table, TournamentPlayer? Opponent) SeatOf(this Tournament tournament, Guid playerId, Round round)
    {
        var pairing = round.Pairings.Find(pairing => pairing.Player_UserInfo_Ids.Contains(playerId))
            ?? throw new EventDataException($"Player {playerId} has no pairing in round {round.Number}.");
        if (pairing.Player_UserInfo_Ids.Where(id => id != playerId).ToList() is not [var opponentId, ..])
        {
            throw new EventDataException($"Player {playerId} is paired with themselves.");
        }

        var opponent = opponentId == Guid.Empty
            ? null
            : tournament.FindPlayer(opponentId) ?? throw new EventDataException($"Opponent {opponentId} is not a player of the event.");
        return (pairing.TableNumber, opponent);
    }
}
