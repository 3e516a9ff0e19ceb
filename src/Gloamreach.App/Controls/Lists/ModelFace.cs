using Gloamreach.Rules;

namespace Gloamreach.App.Controls;

/// <summary>What the plate of a model or an upgrade shows, in whichever list it stands.</summary>
/// <param name="Kind">The brass word of the second line: a station, as a rule.</param>
/// <param name="Faction">Colours the plate's edge and its soulstone.</param>
public sealed record ModelFace(string Name, string Kind, string Detail, Faction Faction, IReadOnlyList<Faction> Seals)
{
    public string CostLabel { get; init; } = "COST";

    /// <summary>Empty to show no cost.</summary>
    public string Cost { get; init; } = "";

    /// <summary>Shown beside the cost of a card that has both; otherwise empty.</summary>
    public string Cache { get; init; } = "";

    public bool IsUnaffordable { get; init; }

    /// <summary>A detail that is a rule, such as an upgrade's restrictions, is shown whole over as many lines as it takes.</summary>
    public bool WrapsDetail { get; init; }

    public static ModelFace Of(ModelCard card) => new(
        card.Name,
        card.PrintedCharacteristics(isBigText: true),
        card.PrintedCharacteristics(isBigText: false),
        card.PrintedFaction(),
        card.Factions)
    {
        Cost = FormattableString.Invariant($"{card.SoulstoneCost}"),
    };

    /// <summary>The face in a list of the catalogue: the card's printed figures, in the colour of its first faction.</summary>
    public static ModelFace Listed(ModelCard card)
    {
        var costs = card.PrintedCosts();
        return Of(card) with
        {
            Faction = card.Factions.FirstOrDefault(),
            CostLabel = costs.ElementAtOrDefault(0)?.Label ?? "",
            Cost = costs.ElementAtOrDefault(0)?.Value ?? "",
            Cache = costs.ElementAtOrDefault(1)?.Value ?? "",
        };
    }

    public static ModelFace Listed(Upgrade upgrade)
    {
        var layout = new UpgradeCardLayout(upgrade);
        return new(upgrade.Name, "Upgrade", layout.Restrictions, upgrade.Factions.FirstOrDefault(), upgrade.Factions)
        {
            Cost = upgrade.SoulstoneCost >= 0 ? layout.Cost.Value : "",
            WrapsDetail = true,
        };
    }
}
