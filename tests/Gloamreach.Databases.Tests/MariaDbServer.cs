using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Text;
using MySqlConnector;

namespace Gloamreach.Databases.Tests;

/// <summary>A MariaDB server of the tests' own, on a free loopback port with its data in a temporary folder.</summary>
public sealed class MariaDbServer : IAsyncLifetime, IDisposable
{
    private readonly TempFolder _folder = new();
    private Process? _server;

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
        string[] common =
            ["--no-defaults", $"--datadir={_folder["data"]}", $"--user={Environment.UserName}", "--innodb-log-file-size=4M"];
        using var install = Start("mariadb-install-db", [.. common, "--skip-test-db"]);
        var installLog = await Task.WhenAll(install.StandardOutput.ReadToEndAsync(), install.StandardError.ReadToEndAsync());
        await install.WaitForExitAsync();
        Assert.True(install.ExitCode == 0, string.Concat(installLog));

        await File.WriteAllLinesAsync(_folder["init.sql"],
        [
            $"CREATE DATABASE {Login.Database};",
            $"GRANT ALL ON {Login.Database}.* TO '{Login.UserName}'@'{Login.Server}' IDENTIFIED BY '{Login.Password}';",
        ]);
        _server = Start("mariadbd",
        [
            .. common, $"--bind-address={Login.Server}", $"--port={Login.Port}", $"--socket={_folder["socket"]}",
            $"--init-file={_folder["init.sql"]}", "--skip-name-resolve",
        ]);
        await WaitUntilReady(_server);
    }

    public async Task<MySqlConnection> Connect()
    {
        var connection = new MySqlConnection(new DatabaseSettings { MySql = Login }.RDSMySqlConnectionString);
        await connection.OpenAsync();
        return connection;
    }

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
        _server?.Kill();
        _server?.WaitForExit();
        _server?.Dispose();
        _folder.Dispose();
    }

    private static async Task WaitUntilReady(Process server)
    {
        using var patience = new CancellationTokenSource(TimeSpan.FromMinutes(2));
        var log = new StringBuilder();
        while (await server.StandardError.ReadLineAsync(patience.Token) is { } line)
        {
            if (line.Contains("ready for connections", StringComparison.Ordinal))
            {
                return;
            }

            log.AppendLine(line);
        }

        Assert.Fail($"MariaDB did not start:\n{log}");
    }

    private static Process Start(string program, string[] arguments)
    {
        // Debian keeps the server in a folder that is not on an ordinary user's path.
        var folders = (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator).Append("/usr/sbin");
        var path = folders.Select(folder => Path.Combine(folder, program)).FirstOrDefault(File.Exists)
            ?? throw new FileNotFoundException($"{program} was not found. Install mariadb-server, or run ./test.sh, which does.");
        return Process.Start(new ProcessStartInfo(path, arguments) { RedirectStandardOutput = true, RedirectStandardError = true })!;
    }

    private static ushort FreePort()
    {
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        return (ushort)((IPEndPoint)listener.LocalEndpoint).Port;
    }
}
