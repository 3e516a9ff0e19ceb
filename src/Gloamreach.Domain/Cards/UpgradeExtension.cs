namespace Gloamreach.Domain;

public static class UpgradeExtension
{
    /// <summary>The faction that the card is shown in; <see cref="Faction.None"/> when it has none.</summary>
    public static Faction ToMainFaction(this Upgrade upgrade) =>
        upgrade.MainFaction != Faction.None ? upgrade.MainFaction : upgrade.Factions.FirstOrDefault();

    public static RgbaColor ToMainFactionColor(this Upgrade upgrade) =>
        upgrade is { MainFaction: Faction.None, Factions: [] } ? ColorUtility.White : upgrade.ToMainFaction().ToFactionColor();
}
