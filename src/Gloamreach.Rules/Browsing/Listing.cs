namespace Gloamreach.Rules;

/// <summary>The panels that the pickers and the collection sort their cards into.</summary>
public enum ListPanel
{
    Master,
    Totem,
    Henchman,
    Enforcer,
    Minion,
    Peon,
    Mercenary,
    UpgradesAToG,
    UpgradesHToR,
    UpgradesSToZ,

    /// <summary>The upgrade picker's whole offer.</summary>
    Upgrades,
}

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

public sealed class ModelListing(ModelCard card, ListPanel panel)
    : Listing(card.Id, card.Name, card.Factions, card.SoulstoneCost, panel)
{
    public ModelCard Card => card;

    internal override int Cache => card.Cache;

    internal override IEnumerable<string> Characteristics =>
        card.Characteristics.Select(characteristic => characteristic.DisplayName ?? "");

    public override T Match<T>(Func<ModelCard, T> ofModel, Func<Upgrade, T> ofUpgrade) => ofModel(card);
}

public sealed class UpgradeListing(Upgrade upgrade, ListPanel panel)
    : Listing(upgrade.Id, upgrade.Name, upgrade.Factions, upgrade.SoulstoneCost, panel)
{
    public Upgrade Upgrade => upgrade;

    internal override IEnumerable<string> Characteristics => upgrade.Restrictions.Select(restriction => restriction.Display);

    public override T Match<T>(Func<ModelCard, T> ofModel, Func<Upgrade, T> ofUpgrade) => ofUpgrade(upgrade);
}
