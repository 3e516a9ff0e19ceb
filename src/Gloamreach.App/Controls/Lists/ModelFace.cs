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

    public static ModelFace Of(ModelCard card) => new(
        card.Name,
        CharacteristicsOf(card, isBigText: true),
        CharacteristicsOf(card, isBigText: false),
        card.Factions.Count == 0 ? card.MainFaction : card.ToMainFaction(),
        card.Factions)
    {
        Cost = FormattableString.Invariant($"{card.SoulstoneCost}"),
    };

    private static string CharacteristicsOf(ModelCard card, bool isBigText) => string.Join(
        ", ",
        card.Characteristics.Where(keyword => keyword.IsBigText == isBigText).ToSortOrder().Select(keyword => keyword.DisplayName));
}
