namespace Gloamreach.Databases;

/// <summary>Reads a tournament's own row and its live settings.</summary>
public sealed class EventReader(Database database, TimeProvider clock)
{
    /// <summary>Only the id and the date are filled.</summary>
    public Task<Tournament?> RetrieveEventById(Guid eventId) =>
        database.ReadFirstAsync($"SELECT * FROM Tournament WHERE Id = {eventId}", RowMappers.TournamentMapper);

    public RunningEvent? RetrieveRunningEventByTournamentId(Guid tournamentId) =>
        database.ReadFirst(
            $"SELECT * FROM RunningEvent WHERE Tournament_Id = {tournamentId}", row => RowMappers.RunningEventMapper(row, clock));
}
