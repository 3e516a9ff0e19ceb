/*
 * Turns SQL text into syntax trees, failing the test on any syntax error, and turns a piece of a
 * tree back into its source text.
 */
using Microsoft.SqlServer.TransactSql.ScriptDom;

namespace Gloamreach.Databases.Tests;

/// <summary>SQL Server's own parser, which stands in for the server's judgement of our statements.</summary>
internal static class TSql
{
    public static IList<TSqlStatement> Parse(string sql)
    {
        var script = (TSqlScript)new TSql160Parser(initialQuotedIdentifiers: true).Parse(new StringReader(sql), out var errors);
        Assert.Empty(errors.Select(error => $"{error.Message} in: {sql}"));
        // A string literal would mean that a value was written into the statement instead of being
        // passed as a parameter.
        Assert.DoesNotContain(script.ScriptTokenStream, token => token.TokenType
            is TSqlTokenType.AsciiStringLiteral or TSqlTokenType.UnicodeStringLiteral);
        return [.. script.Batches.SelectMany(batch => batch.Statements)];
    }

    /// <summary>
    /// Both token indexes are inclusive and count from the start of the script: for 3 to 5, Take(6)
    /// and then Skip(3) leave three tokens.
    /// </summary>
    public static string TextOf(TSqlFragment fragment) =>
        string.Concat(fragment.ScriptTokenStream
            .Take(fragment.LastTokenIndex + 1)
            .Skip(fragment.FirstTokenIndex)
            .Select(token => token.Text));
}
