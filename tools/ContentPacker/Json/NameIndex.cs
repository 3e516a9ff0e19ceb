namespace Gloamreach.ContentPacker;

/// <summary>The things of one kind by name. It refuses a second of the same name, and a reference to one it doesn't hold.</summary>
internal sealed class NameIndex<T>(string kind)
{
    private readonly Dictionary<string, (T Value, string File)> _entries = [];

    public int Count => _entries.Count;

    public T Add(string name, T value, ContentEntry source) => _entries.TryAdd(name, (value, source.File))
        ? value
        : throw source.Error($"the {kind} \"{name}\" is already written in {Path.GetFileName(_entries[name].File)}.");

    public bool Contains(string name) => _entries.ContainsKey(name);

    public T Find(ContentEntry reference) => Find(reference.AsText(), reference);

    public T Find(string name, ContentEntry source) =>
        _entries.TryGetValue(name, out var found) ? found.Value : throw source.Error($"there is no {kind} \"{name}\".");
}
