using Gloamreach.Rules;

namespace Gloamreach.App.Cards;

/// <summary>The head of a card: its name, what it is, its seals and its cost.</summary>
public sealed record CardHeading(string Name, string Kind, string Detail, IReadOnlyList<Faction> Seals, IReadOnlyList<CardFigure> Costs)
{
    /// <summary>The soulstone takes the first faction's colour, even where the card is shown in another's.</summary>
    public Faction SoulstoneFaction => Seals is [var first, ..] ? first : Faction.None;

    /// <summary>Off, the seals are hidden while they still colour the soulstone.</summary>
    public bool ShowsSeals { get; init; } = true;

    public static CardHeading Of(ModelCardLayout card) => new(
        card.Model.Name,
        card.BigCharacteristics,
        card.Characteristics.Length == 0 ? card.BaseSize : $"{card.Characteristics} · {card.BaseSize}",
        card.Model.Factions,
        card.Costs);

    public static CardHeading Of(UpgradeCardLayout card) =>
        new(card.Upgrade.Name, "Upgrade", card.Restrictions, card.Upgrade.Factions, [card.Cost]);
}
