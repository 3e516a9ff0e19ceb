namespace Gloamreach.Rules;

/// <summary>One player's table in the running round. The names come from a server and are never markup.</summary>
public sealed record PairingLine(int Table, string Player, string Opponent, bool IsUser)
{
    /// <summary>The whole line, with a table below 10 padded to the width of the others.</summary>
    public string Text => FormattableString.Invariant($"{Table}{(Table < 10 ? "  " : "")}  {Player} vs {Opponent}");
}

public sealed record StandingLine(int Rank, string Name, bool IsUser);

/// <summary>What the event panel shows of an event.</summary>
/// <param name="RunningRound">Null between rounds, when there are no pairings.</param>
/// <param name="Pairings">By last name, so each pairing is listed twice: once from either side.</param>
public sealed record EventBoard(
    Guid TournamentId,
    string EventName,
    int? RunningRound,
    TimeSpan RoundTime,
    IReadOnlyList<PairingLine> Pairings,
    IReadOnlyList<StandingLine> Standings)
{
    /// <exception cref="EventDataException">The event has no settings, or a player's pairing cannot be resolved.</exception>
    public static EventBoard Of(Tournament tournament, Guid userId)
    {
        var settings = tournament.Settings();
        var round = tournament.RunningRound();
        var available = tournament.Players.FindAll(player => player.IsAvailable);
        var players = round is null ? available : available.ToSortAlphabetical();
        var standings =
            from player in players
            where player.UserInfo is not null
            orderby player.Rank
            select new StandingLine(player.Rank, $"{player.UserInfo!.FirstName} {player.UserInfo.LastName}", player.Player_Id == userId);
        var pairings = round is null ? [] : players.ConvertAll(player => PairingOf(player, round));
        return new EventBoard(tournament.Id, settings.Name ?? "", round?.Number, settings.TotalRoundTime, pairings, [.. standings]);

        PairingLine PairingOf(TournamentPlayer player, Round running)
        {
            var (table, opponent) = tournament.SeatOf(player.Player_Id, running);
            var against = opponent is null ? InPlaceOfOpponent(player, running) : ListedName(opponent);
            return new PairingLine(table, ListedName(player), against, player.Player_Id == userId);
        }
    }

    private static string ListedName(TournamentPlayer player) =>
        player.UserInfo is { } account ? ListedName(account.LastName, account.FirstName) : ListedName("Missing Player Name");

    private static string ListedName(string? lastName, string? firstName = "") => $"{lastName}, {firstName}";

    /// <summary>What stands where a player without an opponent would have one: a word, with no first name after it.</summary>
    private static string InPlaceOfOpponent(TournamentPlayer player, Round round) =>
        player.RoundsInfo.Find(result => result.RoundNumber == round.Number) switch
        {
            null => "Missing Player Info",
            { IsGivenBye: true } => "BYE",
            { HasPlayedRinger: true } => "RINGER",
            _ => "",
        };
}
