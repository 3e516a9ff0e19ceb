namespace Gloamreach.Rules;

/// <summary>What one validation has found so far. Checks only ever add to it.</summary>
/// <param name="models">How many models the catalogue has: most validations mark nearly all of them.</param>
internal sealed class Findings(int models = 0)
{
    private readonly List<Violation> _violations = [];
    private readonly HashSet<Guid> _invalidModelIds = new(models);

    public IReadOnlyList<Violation> Violations => _violations;

    public IReadOnlySet<Guid> InvalidModelIds => _invalidModelIds;

    /// <summary>The upgrades that no member may take.</summary>
    public Refusals CrewLevelInvalidUpgrades { get; } = new();

    /// <summary>The first message raised under an id is the one kept.</summary>
    public void AddViolation(string id, string message)
    {
        var violation = new Violation(id, message);
        if (!_violations.Contains(violation))
        {
            _violations.Add(violation);
        }
    }

    public void Mark(Guid modelId) => _invalidModelIds.Add(modelId);

    public void Mark(ModelCard? card)
    {
        if (card is not null)
        {
            Mark(card.Id);
        }
    }

    public void Mark(IEnumerable<ModelCard> cards)
    {
        foreach (var card in cards)
        {
            Mark(card.Id);
        }
    }
}
