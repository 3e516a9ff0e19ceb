namespace Gloamreach.Rules;

/// <summary>A card's place in a <see cref="CardList"/>, and what searches, filters and sorts ask of the card.</summary>
public abstract class Listing(Guid id, string name, IReadOnlyList<Faction> factions, int cost, ListPanel panel)
{
    public Guid Id => id;

    public string Name => name;

    public IReadOnlyList<Faction> Factions => factions;

    public Faction FirstFaction => factions.Count > 0 ? factions[0] : Faction.None;

    public int Cost => cost;

    public ListPanel Panel => panel;

    /// <summary>False while the hiring rules refuse the card.</summary>
    public bool IsValid { get; internal set; } = true;

    /// <summary>False while a search or a filter hides the card.</summary>
    public bool IsShown { get; internal set; } = true;

    internal virtual int Cache => 0;

    internal abstract IEnumerable<string> Characteristics { get; }

    /// <summary>Hands the card to the function for its kind.</summary>
    public abstract T Match<T>(Func<ModelCard, T> ofModel, Func<Upgrade, T> ofUpgrade);
}
