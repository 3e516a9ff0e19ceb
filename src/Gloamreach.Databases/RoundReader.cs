using System.Data;

namespace Gloamreach.Databases;

/// <summary>Reads a tournament's rounds with their pairings and schemes.</summary>
public sealed class RoundReader(Database database)
{
    public List<Round> RetrieveRoundsByTournamentId(Guid tournamentId) =>
        database.ReadAll($"SELECT * FROM Tournament_Round WHERE Tournament_Id = {tournamentId}", RowMappers.RoundMapper)
            .ConvertAll(Fill);

    /// <summary>A round that does not exist is a new, empty one.</summary>
    public Round RetrieveRoundById(Guid roundId) => ReadRound($"Id = {roundId}");

    /// <summary>Despite its name, this looks the round up by its own id and its number.</summary>
    public Round RetrieveRoundByTournamentIdAndRoundNumber(Guid roundId, int roundNumber) =>
        ReadRound($"Id = {roundId} AND Number = {roundNumber}");

    public List<Guid> RetrieveSchemeIdsByRoundId(Guid roundId) =>
        database.ReadAll($"SELECT Id FROM Tournament_Round_Schemes WHERE Round_Id = {roundId}", row => row.GetGuid("Id"));

    /// <summary>The scheme rows carry no round number, so it narrows nothing.</summary>
    public List<Guid> RetrieveSchemeIdsByRoundIdAndRoundNumber(Guid roundId, int roundNumber) => RetrieveSchemeIdsByRoundId(roundId);

    public List<Pairing> RetrievePairingsByRoundId(Guid roundId) => database.ReadAll(PairingsOf(roundId), RowMappers.PairingMapper);

    public List<Pairing> RetrievePairingsByRoundIdAndRoundNumber(Guid roundId, int roundNumber) =>
        database.ReadAll($"{PairingsOf(roundId)} AND Round_Number = {roundNumber}", RowMappers.PairingMapper);

    public Pairing? RetrievePairingByRoundIdAndRoundNumberAndPlayer1Id(Guid roundId, int roundNumber, Guid player1Id) =>
        database.ReadFirst(
            $"{PairingsOf(roundId)} AND Round_Number = {roundNumber} AND Player1_Id = {player1Id}", RowMappers.PairingMapper);

    private static SqlText PairingsOf(Guid roundId) => $"SELECT * FROM Tournament_Round_Pairing WHERE Round_Id = {roundId}";

    private Round ReadRound(SqlText condition) =>
        database.ReadLast($"SELECT * FROM Tournament_Round WHERE {condition}", RowMappers.RoundMapper) is { } round
            ? Fill(round)
            : new();

    private Round Fill(Round round)
    {
        round.Pairings = RetrievePairingsByRoundIdAndRoundNumber(round.Id, round.Number);
        round.SchemeIds = RetrieveSchemeIdsByRoundId(round.Id);
        return round;
    }
}
