namespace Gloamreach.Databases;

/// <summary>Reads a tournament's players and the crews that they registered.</summary>
public sealed class PlayerReader(Database database)
{
    public List<TournamentPlayer> RetrievePlayersByTournamentId(Guid tournamentId)
    {
        var players = database.ReadAll(
            $"SELECT * FROM Tournament_Player WHERE Tournament_Id = {tournamentId}", RowMappers.TournamentPlayerMapper);
        foreach (var player in players)
        {
            player.Crew = RetrievePlayerCrewByPlayerIdAndTournamentId(tournamentId, player.Player_Id);
        }

        return players;
    }

    /// <summary>The player's crew is not loaded.</summary>
    public TournamentPlayer? RetrievePlayerByIdAndTournamentId(Guid playerId, Guid tournamentId) =>
        database.ReadFirst(
            $"SELECT * FROM Tournament_Player WHERE AppUser_Id = {playerId} AND Tournament_Id = {tournamentId}",
            RowMappers.TournamentPlayerMapper);

    /// <summary>Of several registered crews, the one read last.</summary>
    public TournamentCrew? RetrievePlayerCrewByPlayerIdAndTournamentId(Guid tournamentId, Guid playerId)
    {
        var crew = database.ReadLast(
            $"SELECT * FROM Tournament_Player_Crew WHERE Tournament_Id = {tournamentId} AND Player_Id = {playerId}",
            RowMappers.TournamentCrewMapper);
        if (crew is not null)
        {
            var entries = RetrievePlayerCrewModelsByCrewId(crew.Id);
            crew.Leader = entries.Find(entry => entry.IsLeader);
            crew.CrewMakeup = entries.FindAll(entry => !entry.IsLeader);
        }

        return crew;
    }

    public List<TournamentCrewModel> RetrievePlayerCrewModelsByCrewId(Guid crewId)
    {
        var entries = database.ReadAll(
            $"SELECT * FROM Tournament_Player_CrewModel WHERE Tournament_Player_Crew_Id = {crewId}",
            RowMappers.TournamentCrewModelMapper);
        foreach (var entry in entries)
        {
            entry.Upgrades = RetrieveUpgradesByModelId(entry.Id);
        }

        return entries;
    }

    public List<TournamentUpgrade> RetrieveUpgradesByModelId(Guid crewModelId) =>
        database.ReadAll(
            $"SELECT * FROM Tournament_Player_CrewModel_Upgrade WHERE Tournament_Player_CrewModel_Id = {crewModelId}",
            RowMappers.TournamentUpgradeMapper);
}
