namespace Gloamreach.Domain;

public static class ModelCardExtension
{
    /// <summary>The faction that the card is shown in. A card without any faction is an error.</summary>
    public static Faction ToMainFaction(this ModelCard card) => card.MainFaction != Faction.None ? card.MainFaction : card.Factions[0];

    public static RgbaColor ToMainFactionColor(this ModelCard card) => card.ToMainFaction().ToFactionColor();

    public static string ToStatBlockText(this ModelCard card) =>
        FormattableString.Invariant($"{card.Defense} {card.Willpower} {card.Wounds} {card.Walk} {card.Charge} {card.Height}");
}
