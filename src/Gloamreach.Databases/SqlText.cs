using System.Data;
using System.Data.Common;
using System.Runtime.CompilerServices;

namespace Gloamreach.Databases;

/// <summary>
/// SQL with its values kept apart. It is written as an interpolated string in which every hole becomes a parameter, unless
/// the hole is itself SQL or a table name; so there is no way to splice a value into the text.
/// </summary>
[InterpolatedStringHandler]
public sealed class SqlText
{
    private readonly List<Piece> _pieces;
    private List<SqlText>? _statements;

    public SqlText(int literalLength, int formattedCount)
    {
        _ = literalLength;
        _pieces = new((2 * formattedCount) + 1);
    }

    public static SqlText Empty => Lines([]);

    /// <summary>The text, in which the values are <c>@p0</c>, <c>@p1</c> and so on.</summary>
    public string Text
    {
        get
        {
            var next = 0;
            return string.Concat(_pieces.Select(piece => piece.Sql ?? ParameterName(next++)));
        }
    }

    public IReadOnlyList<object?> Values => [.. _pieces.Where(piece => piece.Sql is null).Select(piece => piece.Value)];

    /// <summary>Send a long script one of these at a time: SQL Server takes at most 2,100 parameters in a command.</summary>
    public IReadOnlyList<SqlText> Statements => _statements ?? [this];

    /// <summary>A script of the given statements, separated by line breaks.</summary>
    public static SqlText Lines(IEnumerable<SqlText> lines)
    {
        var script = new SqlText(0, 0) { _statements = [] };
        foreach (var (index, line) in lines.Index())
        {
            script.AppendLiteral(index == 0 ? "" : "\n");
            script.AppendFormatted(line);
            script._statements.AddRange(line.Statements);
        }

        return script;
    }

    public void AppendLiteral(string sql) => _pieces.Add(new(sql, null));

    public void AppendFormatted(SqlText sql) => _pieces.AddRange(sql._pieces);

    public void AppendFormatted(object? value) => _pieces.Add(new(null, value));

    public void AppendFormatted(TableName name)
    {
        string[] parts = [name.Database, name.Schema, name.Table];
        AppendLiteral(string.Join('.', parts.SkipWhile(part => part.Length == 0).Select(Quote)));
    }

    public DbCommand CreateCommand(DbConnection connection)
    {
        var command = connection.CreateCommand();
        command.CommandText = Text;
        foreach (var (index, value) in Values.Index())
        {
            var parameter = command.CreateParameter();
            parameter.ParameterName = ParameterName(index);
            parameter.Value = value ?? DBNull.Value;
            if (value is DateTime)
            {
                // The default type starts in 1753, and data that was never saved is dated in the year 1.
                parameter.DbType = DbType.DateTime2;
            }

            command.Parameters.Add(parameter);
        }

        return command;
    }

    private static string ParameterName(int index) => FormattableString.Invariant($"@p{index}");

    private static string Quote(string identifier) =>
        identifier.Length == 0 ? "" : $"[{identifier.Replace("]", "]]", StringComparison.Ordinal)}]";

    private readonly record struct Piece(string? Sql, object? Value);
}
