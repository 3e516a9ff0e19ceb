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

    public void Add(IEnumerable<Upgrade> upgrades) => _ids.AddRange(upgrades.Select(upgrade => upgrade.Id));
}
