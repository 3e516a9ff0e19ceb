/*
 * Gives the code under test a Database whose connections lead to an in-memory SQLite store. Tests
 * fill and read the tables through one connection that stays open throughout, while the code under
 * test gets recording connections whose commands can be looked at afterwards. The closing checks
 * run in Dispose, so a test class has to dispose of its instance for them to happen.
 */
using System.Data;
using System.Data.Common;
using Microsoft.Data.Sqlite;

namespace Gloamreach.Databases.Tests;

/// <summary>
/// The tables of the SQL Server database, in SQLite. When a test ends, every command that the code under test made must be
/// valid T-SQL, and every connection that it opened must be closed.
/// </summary>
internal sealed class SqliteTables : IDisposable
{
    /// <summary>
    /// Columns have no types, so SQLite keeps each value as it was bound. Insert and Rows go by
    /// position, so moving a column changes what the tests must pass and expect.
    /// </summary>
    private const string Schema = """
        CREATE TABLE Tournament (Id, ScheduledDate);
        CREATE TABLE RunningEvent (Tournament_Id, Id, Name, Soulstones, TournamentRounds, TotalRoundTime, OriginalStartTime, Tables,
          Format_Id, Rotation_Id);
        CREATE TABLE Tournament_Player (Tournament_Id, AppUser_Id, [Group], SelectedFaction, Rank, HasCheckedIn, IsAppUser);
        CREATE TABLE Tournament_Player_Crew (Tournament_Id, Player_Id, Id, Player_Crew_Id, Name, Faction, SoulstonePool,
          OriginalCache, AvailableCache, IsValidCrew, HasBeenOverriddenByTO);
        CREATE TABLE Tournament_Player_CrewModel (Tournament_Player_Crew_Id, Id, IsLeader, ModelId);
        CREATE TABLE Tournament_Player_CrewModel_Upgrade (Tournament_Player_CrewModel_Id, Id, Upgrade_Id);
        CREATE TABLE Tournament_Round (Tournament_Id, Id, Number, DeploymentId, StrategyId, HasStarted, HasCompleted, HasBeenChanged);
        CREATE TABLE Tournament_Round_Pairing (Round_Id, Round_Number, Player1_Id, Player2_Id, TableNumber);
        CREATE TABLE Tournament_Round_Schemes (Round_Id, Id);
        CREATE TABLE UserInfo (Id, FirstName, LastName, EmailAddress);
        CREATE TABLE [App Users] (Id, FirstName, LastName, Email, PasswordHash, SecurityStamp, QuorvelId, UserName);
        CREATE TABLE UserData (AppUser_Id PRIMARY KEY, SavedLocal, SavedOnline, BackgroundImageName, LastSaveDate, BreakRulesChecked,
          UseWounds);
        CREATE TABLE Player_Crew (Id PRIMARY KEY, Name, Faction, SoulstonesUsed, SoulstonePool, OriginalCache, AvailableCache,
          Leader_Id, IsValidCrew, Player_Id);
        CREATE TABLE Player_CrewModel (Id PRIMARY KEY, ModelId, MarkedWounds, SelectedImageIndex, IsSummon, HasIncreasedCost,
          HasDecreasedCost, ModifiedSoulstoneCost, Crew_Id, IsLeader, ReferenceModelId);
        CREATE TABLE Player_CrewModel_Upgrade_Lookup (Player_Id, Player_Crew_Id, CrewModel_Id, Upgrade_Id);
        """;

    /// <summary>
    /// The random name gives each instance its own database, and the shared cache lets further
    /// connections with the same string reach it.
    /// </summary>
    private readonly SqliteConnection _own = new($"Data Source={Guid.NewGuid()};Mode=Memory;Cache=Shared");
    private readonly List<RecordingConnection> _connections = [];

    public SqliteTables()
    {
        // This has to come first: a shared in-memory database lasts only while some connection to
        // it is open.
        _own.Open();
        Execute(Schema);
        Database = new(() =>
        {
            // Listed before it is handed out, so Dispose also knows a connection that the caller
            // forgets to close.
            _connections.Add(new(_own.ConnectionString));
            return _connections[^1];
        });
    }

    public Database Database { get; }

    /// <summary>
    /// Commands made on this connection are not recorded, so Dispose does not check them as T-SQL.
    /// </summary>
    public DbConnection Connection => _own;

    /// <summary>
    /// The last command of the newest connection; it throws if no connection or command has been
    /// made yet.
    /// </summary>
    public DbCommand LastCommand => _connections[^1].Commands[^1];

    /// <summary>A readable id: the same number always gives the same one.</summary>
    public static Guid Id(int number) => new(number, 0xA, 0xB, new byte[8]);

    public void Execute(string sql, params object?[] values)
    {
        using var command = new SqliteCommand(sql, _own);
        command.Parameters.AddRange(values.Select((value, index) => new SqliteParameter($"@v{index}", value ?? DBNull.Value)));
        command.ExecuteNonQuery();
    }

    public void Insert(string table, params object?[] values) =>
        Execute($"INSERT INTO [{table}] VALUES ({string.Join(", ", values.Select((_, index) => $"@v{index}"))})", values);

    /// <summary>Each row as its values joined by blanks, with an id made by <see cref="Id"/> written as #number.</summary>
    public List<string> Rows(string table)
    {
        // The name goes in as it stands, so one with a blank needs its own brackets. Ordering by
        // rowid puts a row that was deleted and inserted again after those that stayed.
        using var command = new SqliteCommand($"SELECT * FROM {table} ORDER BY rowid", _own);
        using var rows = command.ExecuteReader();
        return [.. rows.Cast<IDataRecord>().Select(ShowRow)];

        static string ShowRow(IDataRecord row) => string.Join(' ', Enumerable.Range(0, row.FieldCount).Select(i => Show(row[i])));
    }

    public void Dispose()
    {
        _own.Dispose();
        // The lists outlive the connections' use, so state and command text can still be read
        // here. TSql.Parse also rejects string literals, so a value written into a command's text
        // fails the test too.
        Assert.All(_connections, connection => Assert.Equal(ConnectionState.Closed, connection.State));
        Assert.All(_connections.SelectMany(connection => connection.Commands), command => TSql.Parse(command.CommandText));
    }

    /// <summary>
    /// The provider stores a Guid as text, and its first four bytes hold the number given to Id, so
    /// Id(10) shows as #10 and an empty Guid as #0. Booleans show as 1 or 0.
    /// </summary>
    private static string Show(object value) => value switch
    {
        DBNull => "null",
        string text when Guid.TryParse(text, out var id) => $"#{BitConverter.ToInt32(id.ToByteArray())}",
        _ => $"{value}",
    };

    private sealed class RecordingConnection(string connectionString) : SqliteConnection(connectionString)
    {
        public List<DbCommand> Commands { get; } = [];

        /// <summary>
        /// CreateCommand on a DbConnection ends up here, which is how commands get recorded without
        /// the caller's help.
        /// </summary>
        protected override DbCommand CreateDbCommand()
        {
            Commands.Add(base.CreateDbCommand());
            return Commands[^1];
        }
    }
}
