/*
 * Gives checked access to one JSON value and to those below it. Readers ask for a member by name;
 * Member notes the name and wraps the value as a child entry, and an As method then checks its
 * kind and converts it. The first mistake throws a ContentException that carries the file and the
 * path of names down to the value. As the children are kept, RejectUnknownMembers can walk the
 * same tree afterwards and compare what is written with what was read.
 */
using System.Text.Json;

namespace Gloamreach.ContentPacker;

/// <summary>
/// One JSON value of a content file. It knows where it stands, so that every complaint names file and entry, and which of
/// its members were read, so that a misspelt one is not silently dropped.
/// </summary>
internal sealed class ContentEntry(string file, string location, JsonElement json)
{
    /// <summary>
    /// The order counts: the first of these that yields a name is used, so an object with both Name
    /// and Category goes by its Name.
    /// </summary>
    private static readonly string[] NamingMembers =
        ["Name", "DisplayName", "FormatNameDisplay", "DeploymentName", "StrategyName", "Category", "TableName"];

    private readonly HashSet<string> _readMembers = [];
    private readonly List<ContentEntry> _children = [];

    public string File => file;

    /// <summary>The entry is only a name, which refers to something written elsewhere.</summary>
    public bool IsText => json.ValueKind == JsonValueKind.String;

    public ContentException Error(string problem) => new(file, location.Length == 0 ? problem : $"{location}: {problem}");

    public string AsText() => IsText ? json.GetString()! : throw Error("must be a text in double quotes.");

    /// <summary>
    /// The names are compared first, case included, because Enum.Parse alone would also take a
    /// number in quotes, such as "3".
    /// </summary>
    public T AsChoice<T>()
        where T : struct, Enum =>
        Enum.GetNames<T>().Contains(AsText())
            ? Enum.Parse<T>(AsText())
            : throw Error($"\"{AsText()}\" is not one of {string.Join(", ", Enum.GetNames<T>())}.");

    /// <summary>
    /// Items without a name are counted from 1: the second one below "Crew &gt; Notes" is reported
    /// as "Crew &gt; Notes &gt; entry 2".
    /// </summary>
    public List<ContentEntry> AsList() => json.ValueKind == JsonValueKind.Array
        ? [.. json.EnumerateArray().Select((item, index) => Adopt(NameOf(item) ?? $"entry {index + 1}", item))]
        : throw Error("must be a list in square brackets.");

    /// <summary>
    /// Returns null only for a member that is left out. One written as null comes back as an entry,
    /// which the As methods refuse, so no fallback hides it. Each call makes a new child with its
    /// own record of reads, so an object fetched twice would have to be read in full through both.
    /// </summary>
    public ContentEntry? Member(string name)
    {
        if (json.ValueKind != JsonValueKind.Object)
        {
            throw Error("must be an object in curly brackets.");
        }

        _readMembers.Add(name);
        return json.TryGetProperty(name, out var value) ? Adopt(name, value) : null;
    }

    public ContentEntry Required(string name) => Member(name) ?? throw Error($"the member \"{name}\" is missing.");

    /// <summary>
    /// Refuses blank text too, whereas the overload with a fallback lets it through.
    /// </summary>
    public string Text(string name) =>
        Required(name).AsText() is var text && !string.IsNullOrWhiteSpace(text) ? text : throw Error($"\"{name}\" is empty.");

    public string Text(string name, string otherwise) => Member(name)?.AsText() ?? otherwise;

    public int Number(string name) => Required(name).AsNumber();

    public int Number(string name, int otherwise) => Member(name)?.AsNumber() ?? otherwise;

    public bool Flag(string name, bool otherwise = false) => Member(name)?.AsFlag() ?? otherwise;

    /// <summary>
    /// A member left out gives the enum's zero value, but a misspelt choice is still an error.
    /// </summary>
    public T Choice<T>(string name)
        where T : struct, Enum => Member(name)?.AsChoice<T>() ?? default;

    /// <summary>The entries of a list that may be left out. No name may stand in it twice.</summary>
    public List<ContentEntry> List(string name) => Member(name)?.AsDistinctList() ?? [];

    /// <summary>
    /// A list left out and an empty one fail alike, since List turns the first into the second.
    /// </summary>
    public List<ContentEntry> FilledList(string name) =>
        List(name) is { Count: > 0 } entries ? entries : throw Error($"\"{name}\" must list at least one entry.");

    /// <summary>To be called once everything has been read.</summary>
    public void RejectUnknownMembers()
    {
        if (json.ValueKind == JsonValueKind.Object)
        {
            HashSet<string> seen = [];
            foreach (var name in json.EnumerateObject().Select(member => member.Name))
            {
                if (!_readMembers.Contains(name))
                {
                    throw Error($"unknown member \"{name}\".");
                }

                // JsonDocument keeps both of two equal members and TryGetProperty finds the last,
                // so without this check the earlier value would be lost unnoticed.
                if (!seen.Add(name))
                {
                    throw Error($"the member \"{name}\" is written twice.");
                }
            }
        }

        // Goes down only into values that were handed out. One that nobody asked for has already
        // failed above, as an unknown member of its parent.
        _children.ForEach(child => child.RejectUnknownMembers());
    }

    private string? Name => NameOf(json);

    /// <summary>
    /// TryGetInt32 returns false for fractions and for numbers beyond the range of int, so 2.5 and
    /// 3000000000 get the same message as -1.
    /// </summary>
    private int AsNumber() => json.ValueKind == JsonValueKind.Number && json.TryGetInt32(out var number) && number >= 0
        ? number
        : throw Error("must be a whole number, 0 or more.");

    private bool AsFlag() =>
        json.ValueKind is JsonValueKind.True or JsonValueKind.False ? json.GetBoolean() : throw Error("must be true or false.");

    /// <summary>
    /// Names are compared with case, and entries without one are not compared. In ["A", "B", "A"]
    /// the third entry is the one reported, because Add returns false for it.
    /// </summary>
    private List<ContentEntry> AsDistinctList()
    {
        var entries = AsList();
        HashSet<string> names = [];
        var repeated = entries.Find(entry => entry.Name is { Length: > 0 } name && !names.Add(name));
        return repeated is null ? entries : throw repeated.Error("is listed twice.");
    }

    private ContentEntry Adopt(string name, JsonElement value)
    {
        var child = new ContentEntry(file, location.Length == 0 ? name : $"{location} > {name}", value);
        _children.Add(child);
        return child;
    }

    /// <summary>
    /// Calls itself on the naming member, so a name may itself be an object that has a name. A
    /// number there yields null, and the next naming member is tried.
    /// </summary>
    private static string? NameOf(JsonElement value) => value.ValueKind switch
    {
        JsonValueKind.String => value.GetString(),
        JsonValueKind.Object => NamingMembers
            .Select(member => value.TryGetProperty(member, out var name) ? NameOf(name) : null)
            .FirstOrDefault(name => name is not null),
        _ => null,
    };
}
