using Gloamreach.Rules;

namespace Gloamreach.App.Controls;

/// <summary>What the row of an upgrade shows under the model that carries it.</summary>
/// <param name="Cost">Empty for a negative cost.</param>
public sealed record AttachedUpgradeFace(string Name, Faction Faction, string Cost)
{
    public static AttachedUpgradeFace Of(Upgrade upgrade) => new(
        upgrade.Name,
        upgrade.Factions.FirstOrDefault(),
        upgrade.SoulstoneCost < 0 ? "" : FormattableString.Invariant($"{upgrade.Price()}"));
}
