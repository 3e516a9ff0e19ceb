/*
 * Runs MySqlProbe against a real server and compares its report word for word, since the text
 * shows how far the probe got. The tests share one server and its Test table, and xUnit promises
 * no order, so each test that needs the table in some state creates or drops it first. The last
 * test needs no table and checks the row mapper alone.
 */
using MySqlConnector;

namespace Gloamreach.Databases.Tests;

public sealed class MySqlProbeTests(MariaDbServer server) : IClassFixture<MariaDbServer>
{
    /// <summary>
    /// The steps logged up to the opening of the connection, which successful and failed probes
    /// have in common.
    /// </summary>
    private const string UpToOpening =
        "Call to RetrieveUserByUsername \nCreating connection. \nCreating command. \nSetting command options. \n"
        + "Opening Connection. \n";

    private const string CreateTable = "CREATE OR REPLACE TABLE Test (Id TEXT, FirstName TEXT);";

    [Fact]
    public async Task The_probe_reports_every_step_once_the_table_has_a_row()
    {
        await server.Execute(CreateTable);
        // An empty table gives no report at all, which differs from a report of failure.
        Assert.Null(await Probe(server.Login));

        await server.Execute("INSERT INTO Test VALUES ('7', 'Ada')");
        const string rest =
            "Executing reader. \nMade it to executing command async. \nMade it to executing Read async. \n Has Rows: True";
        // The row is Ada's while the probe asks for "anyone", so "Has Rows: True" speaks of the
        // table and not of that user.
        Assert.Equal(new ProbeReport(true, UpToOpening + rest), await Probe(server.Login));
    }

    [Fact]
    public async Task A_failed_probe_says_how_far_it_got_and_why()
    {
        await server.Execute("DROP TABLE IF EXISTS Test");
        const string noTable = "Executing reader. \nError Occurred in AwsWrapper. \n Table 'probe.Test' doesn't exist";
        Assert.Equal(new ProbeReport(false, UpToOpening + noTable), await Probe(server.Login));

        // The wrong password stops the probe at the opening, so "Executing reader." is missing
        // from the trace, unlike with the missing table above.
        var refused = await Probe(
            new() { Server = server.Login.Server, Port = server.Login.Port, UserName = "probe", Password = "mistaken" });
        Assert.False(refused!.Succeeded);
        Assert.StartsWith(UpToOpening + "Error Occurred in AwsWrapper. \n Access denied", refused.Text);
        // The report repeats the server's message, and the password must not come along with it.
        Assert.DoesNotContain("mistaken", refused.Text);
    }

    [Fact]
    public async Task A_MySql_row_gives_an_account_its_id_and_first_name()
    {
        await using var connection = await server.Connect();
        // The columns have no names such as Id, so the mapper has to go by position: first the id,
        // then the first name. A third column does no harm.
        await using var command = new MySqlCommand("SELECT '7', 'Ada', 'ignored'", connection);
        await using var row = await command.ExecuteReaderAsync();
        await row.ReadAsync();

        Assert.Equivalent(new AppUser { Id = "7", FirstName = "Ada" }, RowMappers.AppUserMySqlMapper(row));
    }

    private static Task<ProbeReport?> Probe(DatabaseLogin login) =>
        new MySqlProbe(Database.MySql(new() { MySql = login })).RetrieveUserByUsername("anyone");
}
