/*
 * Collects the upgrades that no member may take, and reports those already held beyond their
 * rarity. The checks read the crew view and add to one set of refusals taken from the findings.
 * They only ever add, so an upgrade refused by one check is not restored by another.
 */
namespace Gloamreach.Rules;

/// <summary>The checks that refuse an upgrade to every member of the crew.</summary>
internal sealed class CrewUpgradeChecks(CrewView crew, Findings findings)
{
    private readonly Refusals _refused = findings.CrewLevelInvalidUpgrades;

    public void CheckCrewLevelUpgradeViolations()
    {
        CheckValidUpgrades();
        CheckValidUpgradesBasedOnRuleExceptions();
    }

    public void CheckValidUpgradesBasedOnCurrentLeader()
    {
        if (crew.Leader is { } leader)
        {
            // An upgrade stays available if any of its restrictions lists the leader or the
            // leader's base card.
            _refused.Add(crew.FactionUpgradesWith(UpgradeRestrictionType.ModelLeader)
                .Where(upgrade => !upgrade.Has(leader, static (rule, leader) => rule.Lists(leader))));
        }

        // This also holds when the crew has no leader, since the name test is then false.
        if (!crew.LeaderIsNamed(ModelNames.GrandDrassik))
        {
            _refused.Add(crew.Index.DealAtTheDuskmeet);
        }
    }

    public void CheckValidUpgradesBasedOnRemainingSoulstones()
    {
        // The free allowance equals the number of upgrades on the leader. With two there, the next
        // Brigand upgrade is free while the crew holds none or one, and is charged from the second
        // on.
        var nextBrigandUpgradeIsFree = crew.LeaderIsNamed(ModelNames.Fizzick)
            && (crew.LeaderHolds(UpgradeNames.NoParleyance) || crew.LeaderHolds(UpgradeNames.TheKnackOfBlather))
            && crew.Upgrades.Count(IsBrigandUpgrade) < crew.LeaderUpgrades.Count;
        var (upgrades, costs) = (crew.Index.Upgrades, crew.Index.UpgradeCosts);
        for (var i = 0; i < upgrades.Length; i++)
        {
            // A cost equal to what remains is affordable. Once the crew is overspent, even an
            // upgrade costing 0 is refused unless it is a free Brigand one.
            if (costs[i] > crew.Remaining && !(nextBrigandUpgradeIsFree && IsBrigandUpgrade(upgrades[i])))
            {
                _refused.Add(upgrades[i]);
            }
        }
    }

    private void CheckValidUpgrades()
    {
        foreach (var upgrade in crew.Upgrades)
        {
            foreach (var rule in upgrade.Restrictions.Where(rule => rule.RestrictionType == UpgradeRestrictionType.Rarity))
            {
                CheckRarity(upgrade, rule.Rarity);
            }
        }
    }

    private void CheckRarity(Upgrade upgrade, int rarity)
    {
        var copies = crew.Upgrades.Count(upgrade.Equals);
        // With a rarity of 1, the first copy refuses any more, and a second is reported as a
        // violation.
        if (copies == rarity)
        {
            _refused.Add(upgrade);
        }
        else if (copies > rarity)
        {
            findings.AddViolation(
                $"UpgradeRarityViolation - {upgrade.Id}",
                $"{upgrade.Name} has a Rarity of {rarity} but {copies} are added. ");
        }
    }

    private void CheckValidUpgradesBasedOnRuleExceptions()
    {
        if (!crew.Upgrades.Includes(UpgradeNames.Stopcog))
        {
            _refused.Add(crew.Catalogue.FindUpgrade(UpgradeNames.Feintling));
        }

        foreach (var name in UpgradeNames.InvalidUpgradeNames)
        {
            _refused.Add(crew.Catalogue.FindUpgrade(name));
        }
    }

    /// <summary>
    /// The required characteristic and the Brigand text may come from different restrictions of the
    /// upgrade.
    /// </summary>
    private bool IsBrigandUpgrade(Upgrade upgrade) =>
        upgrade.Factions.Contains(crew.Faction)
        && upgrade.RequiresKeyword()
        && upgrade.Has(rule => rule.CharacteristicRestrictions is not null && rule.DisplayContains(Keywords.ZephyrBrigand));
}
