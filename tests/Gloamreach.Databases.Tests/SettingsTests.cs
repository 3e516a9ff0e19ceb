/*
 * Checks the connection strings and table names built from database settings by reading them back
 * with the client libraries' own builders and a T-SQL parser, so quoting style is free and only
 * the meaning counts.
 */
using Microsoft.Data.SqlClient;
using Microsoft.SqlServer.TransactSql.ScriptDom;
using MySqlConnector;

namespace Gloamreach.Databases.Tests;

public sealed class SettingsTests
{
    [Fact]
    public void Connections_use_the_usual_ports_and_a_password_cannot_switch_encryption_off()
    {
        // The password contains separators and keywords. It must come back whole, with encryption
        // still mandatory and the certificate still checked.
        var login = new DatabaseLogin { Server = "db.example.test", Password = "x;Encrypt=False;TrustServerCertificate=True" };
        var settings = new DatabaseSettings { SqlServer = login, MySql = login };

        var sqlServer = new SqlConnectionStringBuilder(settings.RDSConnectionString);
        Assert.Equal(("db.example.test,1433", login.Password), (sqlServer.DataSource, sqlServer.Password));
        Assert.Equal((SqlConnectionEncryptOption.Mandatory, false), (sqlServer.Encrypt, sqlServer.TrustServerCertificate));
        var mySql = new MySqlConnectionStringBuilder(settings.RDSMySqlConnectionString);
        Assert.Equal((3306u, login.Password), (mySql.Port, mySql.Password));
    }

    [Theory]
    [InlineData("Accounts", "dbo", "Users")]
    [InlineData("Accounts", "", "Users")]
    [InlineData("a.b", "d]bo", "Users]; DROP TABLE UserInfo; --")]
    public void A_table_name_from_the_settings_stays_one_name(string database, string schema, string table)
    {
        SqlText query = $"SELECT * FROM {new TableName(database, schema, table)}";

        // Assert.Single fails if the text of a name ends the SELECT and opens a second statement.
        var select = (QuerySpecification)Assert.IsType<SelectStatement>(Assert.Single(TSql.Parse(query.Text))).QueryExpression;
        var name = Assert.IsType<NamedTableReference>(Assert.Single(select.FromClause.TableReferences)).SchemaObject;
        // An empty schema still counts as a part, as in Accounts..Users, so three identifiers come
        // back for each case.
        Assert.Equal([database, schema, table], name.Identifiers.Select(identifier => identifier.Value));
    }
}
