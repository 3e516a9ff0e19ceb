namespace Gloamreach.Rules;

/// <summary>The ids of upgrades that may not be taken, repeats included.</summary>
internal sealed class Refusals
{
    private readonly List<Guid> _ids = [];

    public IReadOnlyList<Guid> Ids => _ids;

    public void Add(Upgrade? upgrade)
    {
        if (upgrade is not null)
        {
            _ids.Add(upgrade.Id);
        }
    }

    /// <summary>The ids of both, each once, in the order first found.</summary>
    public static List<Guid> Distinct(Refusals first, Refusals then)
    {
        var count = first._ids.Count + then._ids.Count;
        var (seen, ids) = (new HashSet<Guid>(count), new List<Guid>(count));
        foreach (var id in first._ids.Concat(then._ids))
        {
            if (seen.Add(id))
            {
                ids.Add(id);
            }
        }

        return ids;
    }

    public void Add(IEnumerable<Upgrade> upgrades)
    {
        foreach (var upgrade in upgrades)
        {
            _ids.Add(upgrade.Id);
        }
    }
}
