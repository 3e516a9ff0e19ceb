using System.Data.Common;
using Microsoft.Data.SqlClient;
using MySqlConnector;

namespace Gloamreach.Databases;

/// <summary>
/// Runs one query at a time, each on a connection of its own that is released before the rows are handed back.
/// Every failure reaches the caller unchanged.
/// </summary>
public sealed class Database(Func<DbConnection> createConnection)
{
    internal const int LongTimeoutSeconds = 6000;

    public static Database SqlServer(DatabaseSettings settings) => new(() => new SqlConnection(settings.RDSConnectionString));

    public static Database MySql(DatabaseSettings settings) => new(() => new MySqlConnection(settings.RDSMySqlConnectionString));

    internal DbConnection CreateConnection() => createConnection();

    internal List<T> ReadAll<T>(SqlText query, Func<DbDataReader, T> map) => [.. Read(query, map)];

    internal T? ReadFirst<T>(SqlText query, Func<DbDataReader, T> map)
        where T : class => Read(query, map).FirstOrDefault();

    internal T? ReadLast<T>(SqlText query, Func<DbDataReader, T> map)
        where T : class => Read(query, map).LastOrDefault();

    internal async Task<T?> ReadFirstAsync<T>(SqlText query, Func<DbDataReader, T> map)
        where T : class
    {
        await using var connection = createConnection();
        await using var command = query.CreateCommand(connection);
        command.CommandTimeout = LongTimeoutSeconds;
        await connection.OpenAsync();
        await using var row = await command.ExecuteReaderAsync();
        return await row.ReadAsync() ? map(row) : null;
    }

    private IEnumerable<T> Read<T>(SqlText query, Func<DbDataReader, T> map)
    {
        using var connection = createConnection();
        using var command = query.CreateCommand(connection);
        connection.Open();
        using var row = command.ExecuteReader();
        while (row.Read())
        {
            yield return map(row);
        }
    }
}
