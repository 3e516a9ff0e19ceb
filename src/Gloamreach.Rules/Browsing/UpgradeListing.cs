/*
 * Lets an upgrade stand in the same list as models; its Cache stays 0, which is what sorting for a
 * leader compares.
 */
namespace Gloamreach.Rules;

/// <summary>An upgrade's place in a list.</summary>
public sealed class UpgradeListing(Upgrade upgrade, ListPanel panel)
    : Listing(upgrade.Id, upgrade.Name, upgrade.Factions, upgrade.SoulstoneCost, panel)
{
    public Upgrade Upgrade => upgrade;

    internal override IEnumerable<string> Characteristics => upgrade.Restrictions.Select(restriction => restriction.Display);

    public override T Match<T>(Func<ModelCard, T> ofModel, Func<Upgrade, T> ofUpgrade) => ofUpgrade(upgrade);
}
