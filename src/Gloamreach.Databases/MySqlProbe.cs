using System.Text;

namespace Gloamreach.Databases;

/// <summary>How far a probe got, one step a line. A failed one ends with the failure's message.</summary>
public sealed record ProbeReport(bool Succeeded, string Text);

/// <summary>Finds out whether the MySQL database can be reached and read.</summary>
public sealed class MySqlProbe(Database database)
{
    /// <summary>Reads the <c>Test</c> table. That database has no accounts to look up, so the user name is not used.</summary>
    /// <returns>The report, or none when the table is empty.</returns>
    public async Task<ProbeReport?> RetrieveUserByUsername(string userName)
    {
        var progress = new StringBuilder("Call to RetrieveUserByUsername \n");
        try
        {
            progress.Append("Creating connection. \n");
            await using var connection = database.CreateConnection();
            progress.Append("Creating command. \n");
            await using var command = connection.CreateCommand();
            progress.Append("Setting command options. \n");
            command.CommandText = "SELECT * FROM Test";
            command.CommandTimeout = Database.LongTimeoutSeconds;
            progress.Append("Opening Connection. \n");
            await connection.OpenAsync();
            progress.Append("Executing reader. \n");
            await using var rows = await command.ExecuteReaderAsync();
            progress.Append("Made it to executing command async. \n");
            return await rows.ReadAsync()
                ? new(true, $"{progress}Made it to executing Read async. \n Has Rows: {rows.HasRows}")
                : null;
        }
        catch (Exception failure)
        {
            return new(false, $"{progress}Error Occurred in AwsWrapper. \n {failure.Message}");
        }
    }
}
