/*
 * Installs and runs a real MariaDB for the database tests. InitializeAsync has to finish before
 * Connect or Execute is used: it creates the data folder, writes a script with the database and
 * its user, starts the server on it and waits until it takes connections. Login is fixed at
 * construction, so the script, the server's arguments and the clients agree on port and password.
 */
using System.Net;
using System.Net.Sockets;
using MySqlConnector;

namespace Gloamreach.Databases.Tests;

/// <summary>A MariaDB server of the tests' own, on a free loopback port with its data in a temporary folder.</summary>
public sealed class MariaDbServer : IAsyncLifetime, IDisposable
{
    private readonly TempFolder _folder = new();
    private ChildProcess? _server;

    public DatabaseLogin Login { get; } = new()
    {
        Server = IPAddress.Loopback.ToString(),
        Port = FreePort(),
        Database = "probe",
        UserName = "probe",
        Password = Guid.NewGuid().ToString("N"),
    };

    public async ValueTask InitializeAsync()
    {
        // These lead both argument lists, since --no-defaults only works as the first option.
        string[] common =
            ["--no-defaults", $"--datadir={_folder["data"]}", $"--user={Environment.UserName}", "--innodb-log-file-size=4M"];
        using var installer = Start("mariadb-install-db", [.. common, "--skip-test-db"]);
        var install = installer.Process;
        // Both streams are drained together before the wait for exit; an installer blocked on a
        // full pipe would never end.
        var installLog = await Task.WhenAll(install.StandardOutput.ReadToEndAsync(), install.StandardError.ReadToEndAsync());
        await install.WaitForExitAsync();
        Assert.True(install.ExitCode == 0, string.Concat(installLog));

        // The server runs this script as it starts, so the account exists by the time a test
        // connects.
        await File.WriteAllLinesAsync(_folder["init.sql"],
        [
            $"CREATE DATABASE {Login.Database};",
            $"GRANT ALL ON {Login.Database}.* TO '{Login.UserName}'@'{Login.Server}' IDENTIFIED BY '{Login.Password}';",
        ]);
        // With --skip-name-resolve the server matches accounts by address, which fits the grant to
        // the loopback address.
        _server = Start("mariadbd",
        [
            .. common, $"--bind-address={Login.Server}", $"--port={Login.Port}", $"--socket={_folder["socket"]}",
            $"--init-file={_folder["init.sql"]}", "--skip-name-resolve",
        ]);
        // The process exists well before it listens, so a test that connected without this wait
        // could be refused.
        await _server.AnnouncementAsync("ready for connections");
    }

    public async Task<MySqlConnection> Connect()
    {
        var connection = new MySqlConnection(new DatabaseSettings { MySql = Login }.RDSMySqlConnectionString);
        await connection.OpenAsync();
        return connection;
    }

    /// <summary>
    /// Opens and closes a connection for each call, so session state does not carry over to the
    /// next.
    /// </summary>
    public async Task Execute(string sql)
    {
        await using var connection = await Connect();
        await using var command = new MySqlCommand(sql, connection);
        await command.ExecuteNonQueryAsync();
    }

    public ValueTask DisposeAsync()
    {
        Dispose();
        return ValueTask.CompletedTask;
    }

    public void Dispose()
    {
        // The server goes first, as it has files open in the folder. It is null if the
        // installation failed.
        _server?.Dispose();
        _folder.Dispose();
    }

    // Debian keeps the server in a folder that is not on an ordinary user's path.
    private static ChildProcess Start(string program, string[] arguments) =>
        ChildProcess.Redirected(File.Exists($"/usr/sbin/{program}") ? $"/usr/sbin/{program}" : program, arguments);

    /// <summary>
    /// Port 0 lets the system pick an unused port. The listener is closed on return, so that the
    /// server can bind to it.
    /// </summary>
    private static ushort FreePort()
    {
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        return (ushort)((IPEndPoint)listener.LocalEndpoint).Port;
    }
}
