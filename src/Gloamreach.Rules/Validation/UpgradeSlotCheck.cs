/*
 * Compares the slots a model has used with the number its station allows. Full slots refuse the
 * faction's remaining slot-taking upgrades, apart from those an exemption keeps open, and overfull
 * slots also add a violation. Counting and exemption both have special cases for the same named
 * models and must agree, or an upgrade would be offered that then breaks the limit.
 */
namespace Gloamreach.Rules;

/// <summary>How many upgrades one model may carry, and what it may still take once its slots are full.</summary>
internal sealed class UpgradeSlotCheck(CrewView crew, ModelCard model, Refusals refused, Findings findings)
{
    private const int FreeCursedUpgrades = 2;

    public void CheckValidUpgradesBasedOnStationAllowedCount(IReadOnlyList<Upgrade> carried, Upgrade? upgradeToAttach)
    {
        if (GetUpgradeLimitCount() is not { } limit)
        {
            return;
        }

        var count = SlotsTakenBy(carried);
        // Refusal starts at the limit and the violation above it. An Enforcer with one upgrade is
        // full, and with two is reported; a limit of 0 refuses upgrades before any is carried.
        if (count >= limit)
        {
            var isExempt = Exemption(carried, upgradeToAttach);
            // Upgrades that take no slot stay open however full the model is.
            refused.Add(crew.FactionUpgrades.Where(upgrade => !upgrade.TakesNoSlot() && !isExempt(upgrade)));
        }

        if (count > limit)
        {
            findings.AddViolation(
                $"UpgradeCountViolation - {model.Id}",
                $"{model.Name} is a {model.Station} and can only have {limit} upgrades.");
        }
    }

    private static bool IsCursed(Upgrade upgrade) =>
        !upgrade.TakesNoSlot() && upgrade.Has(rule => rule is { CharacteristicRestrictions: not null, Display: Keywords.Cursed });

    private static bool IsQuennas(Upgrade upgrade) => upgrade.Has(rule => rule.DisplayContains(ModelNames.Quenna));

    private static bool IsAlwaysOpen(Upgrade upgrade) =>
        upgrade.Name is UpgradeNames.Nulltide or UpgradeNames.Stopcog or UpgradeNames.Feintling;

    /// <summary>The Throttling Grievance and Skelder of the Damned share a slot.</summary>
    private static Func<Upgrade, bool> PairedWith(IReadOnlyList<Upgrade> upgrades)
    {
        // Carrying either one exempts the other. With neither, the partner is null and only the
        // always-open upgrades are exempt.
        var partner = upgrades.Includes(UpgradeNames.TheThrottlingGrievance) ? UpgradeNames.SkelderOfTheDamned
            : upgrades.Includes(UpgradeNames.SkelderOfTheDamned) ? UpgradeNames.TheThrottlingGrievance
            : null;
        return upgrade => IsAlwaysOpen(upgrade) || upgrade.Name == partner;
    }

    /// <summary>Null for a model without a station, whose upgrades are not counted.</summary>
    private int? GetUpgradeLimitCount() => model.Station switch
    {
        Station.Master => 3,
        Station.Henchman => 2,
        Station.Enforcer => 1,
        Station.Minion => MinionsHaveASlot() ? 1 : 0,
        Station.Peon => 0,
        _ => null,
    };

    /// <summary>
    /// Any one of these hires gives every Minion in the crew a slot, but Maribel Ashgrove does so
    /// only when the crew's faction is Thistlekin.
    /// </summary>
    private bool MinionsHaveASlot() =>
        (crew.Faction == Faction.Thistlekin && crew.Hires(ModelNames.MaribelAshgrove))
        || crew.Hires(ModelNames.CinderGulchRampager)
        || crew.Hires(ModelNames.BrakkaBoar)
        || crew.Hires(ModelNames.BrakkaHare);

    private int SlotsTakenBy(IReadOnlyList<Upgrade> carried)
    {
        var count = carried.Count(upgrade => !upgrade.TakesNoSlot());
        return model.Name switch
        {
            ModelNames.HollisVantry => count - Math.Min(carried.Count(IsCursed), FreeCursedUpgrades),
            ModelNames.Quenna when carried.Includes(UpgradeNames.Nulltide) => carried.Count(upgrade => !IsQuennas(upgrade)),
            _ => count,
        };
    }

    /// <summary>
    /// The named Masters must come before the general Master arm, which would otherwise take them.
    /// </summary>
    private Func<Upgrade, bool> Exemption(IReadOnlyList<Upgrade> carried, Upgrade? upgradeToAttach) =>
        (model.Station, model.Name) switch
        {
            (Station.Master, ModelNames.HollisVantry) => carried.Count(IsCursed) < FreeCursedUpgrades ? IsCursed : _ => false,
            (Station.Master, ModelNames.Quenna) when carried.Includes(UpgradeNames.Nulltide) => IsQuennas,
            (Station.Master, _) => PairedWith(carried),
            (Station.Enforcer, _) when upgradeToAttach is not null => PairedWith([upgradeToAttach]),
            _ => IsAlwaysOpen,
        };
}
