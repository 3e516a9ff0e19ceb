using Microsoft.Data.SqlClient;
using MySqlConnector;

namespace Gloamreach.Databases;

/// <summary>Where the two relational databases are. Nothing has a default but the ports; it all comes from configuration.</summary>
public sealed class DatabaseSettings
{
    /// <summary>The database of tournaments and users.</summary>
    public DatabaseLogin SqlServer { get; init; } = new();

    public DatabaseLogin MySql { get; init; } = new();

    /// <summary>The users table of the identity database, on the same server as <see cref="SqlServer"/>.</summary>
    public TableName IdentityUsers { get; init; } = new();

    public string RDSConnectionString => new SqlConnectionStringBuilder
    {
        DataSource = FormattableString.Invariant($"{SqlServer.Server},{SqlServer.Port ?? 1433}"),
        InitialCatalog = SqlServer.Database,
        UserID = SqlServer.UserName,
        Password = SqlServer.Password,
        Encrypt = SqlConnectionEncryptOption.Mandatory,
        TrustServerCertificate = false,
    }.ConnectionString;

    public string RDSMySqlConnectionString => new MySqlConnectionStringBuilder
    {
        Server = MySql.Server,
        Port = MySql.Port ?? 3306,
        Database = MySql.Database,
        UserID = MySql.UserName,
        Password = MySql.Password,
    }.ConnectionString;
}

/// <summary>A table named by the settings. An empty database or schema means the connection's own.</summary>
public sealed record TableName(string Database = "", string Schema = "", string Table = "");
