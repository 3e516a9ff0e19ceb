using System.Globalization;

namespace Gloamreach.DevServer;

/// <summary>One request as the server received it: the query of a GET or the form of a POST, in the order sent.</summary>
public sealed record ScriptRequest(string Method, string Script, IReadOnlyList<KeyValuePair<string, string>> Fields)
{
    /// <exception cref="FormatException">The field was not sent.</exception>
    public string Text(string name) =>
        Fields.FirstOrDefault(field => field.Key == name).Value ?? throw new FormatException($"The field {name} is missing.");

    public Guid Id(string name) => Guid.ParseExact(Text(name), "D");

    public int Number(string name) => int.Parse(Text(name), CultureInfo.InvariantCulture);

    public bool Flag(string name) => Number(name) != 0;

    /// <summary>Such as "POST DeletePlayerCrew.php Id=…".</summary>
    public override string ToString() => $"{Method} {Script} {string.Join('&', Fields.Select(field => $"{field.Key}={field.Value}"))}";
}
