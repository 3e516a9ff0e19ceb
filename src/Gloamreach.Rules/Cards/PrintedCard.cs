namespace Gloamreach.Rules;

/// <summary>What a model's stat card and its plate in a list both print.</summary>
public static class PrintedCard
{
    /// <summary>The faction that colours the card; <see cref="Faction.None"/> when it has none.</summary>
    public static Faction PrintedFaction(this ModelCard card) => card.Factions.Count > 0 ? card.ToMainFaction() : card.MainFaction;

    public static string PrintedCharacteristics(this ModelCard card, bool isBigText) => string.Join(
        ", ",
        card.Characteristics.Where(keyword => keyword.IsBigText == isBigText).ToSortOrder().Select(keyword => keyword.DisplayName));

    /// <summary>A cost of 0 is printed only where there is no cache to print instead.</summary>
    public static bool PrintsCost(this ModelCard card) => card is { SoulstoneCost: > 0 } or { SoulstoneCost: 0, Cache: <= 0 };

    /// <summary>The cost and then the cache, as far as they are printed.</summary>
    public static IReadOnlyList<CardFigure> PrintedCosts(this ModelCard card) => (card.PrintsCost(), card.Cache) switch
    {
        (true, > 0) => [CardFigure.Cost(card.SoulstoneCost), CardFigure.Cache(card.Cache)],
        (true, _) => [CardFigure.Cost(card.SoulstoneCost)],
        (false, >= 0) => [CardFigure.Cache(card.Cache)],
        _ => [],
    };
}
