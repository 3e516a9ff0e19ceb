/*
 * Applies rules tied to particular models and upgrades, adding the results to the refusal list
 * shared with the restriction checks. One entry point looks at the model and the rest of the crew,
 * the other at what the member already carries. They cover different halves of some rules, so both
 * must run for a complete answer.
 */
namespace Gloamreach.Rules;

/// <summary>Refuses one model upgrades by the special cases that name a model or an upgrade.</summary>
internal sealed class UpgradeExceptionChecks(CrewView crew, ModelCard model, Refusals refused)
{
    public void CheckValidUpgradesBasedOnUpgradeExceptions()
    {
        // Mirage Quarry needs Quietus Bond on someone else in the crew; the attached-upgrade check
        // separately refuses it to a member who carries the Bond.
        RefuseWhen(!OtherCrewMembersUpgrades().Includes(UpgradeNames.QuietusBond), UpgradeNames.MirageQuarry);
        if (model.Name == ModelNames.CinderGulchRampager)
        {
            RefuseAllBut(UpgradeNames.SideshowBruin);
        }

        if (model.Name is ModelNames.BrakkaBoar or ModelNames.BrakkaHare)
        {
            RefuseAllBut(UpgradeNames.OneBoarAgainstEveryone);
        }

        CheckSkewedActuality();
    }

    public void CheckValidUpgradesBasedOnAttachedUpgrades(IReadOnlyList<Upgrade> carried)
    {
        // What the member already carries is refused first, so that it is not offered again.
        refused.Add(carried);
        RefuseWhen(carried.Includes(UpgradeNames.QuietusBond), UpgradeNames.MirageQuarry);
        // The valet may borrow from his leader's upgrades only while he carries nothing. His first
        // upgrade, of whatever kind, closes those that name the leader.
        if (carried.Count > 0 && model.Name == ModelNames.BertieDuPlessy && crew.Leader is { } leader)
        {
            refused.Add(crew.FactionUpgrades.Where(upgrade =>
                upgrade.RequiresModel() && upgrade.Has(rule => rule.Lists(leader.Id))));
        }

        // Umbrel and Lumel exclude each other, so each direction needs its own line.
        RefuseWhen(carried.Includes(UpgradeNames.Umbrel), UpgradeNames.Lumel);
        RefuseWhen(carried.Includes(UpgradeNames.Lumel), UpgradeNames.Umbrel);
    }

    /// <summary>It is open only to Thistlekin beside Maribel Ashgrove, and is all that their Minions may take.</summary>
    private void CheckSkewedActuality()
    {
        var isThistlekin = model.IsOf(Faction.Thistlekin);
        var isThistlekinMinion = isThistlekin && model.Station == Station.Minion;
        if (isThistlekin && crew.Hires(ModelNames.MaribelAshgrove))
        {
            if (isThistlekinMinion)
            {
                RefuseAllBut(UpgradeNames.SkewedActuality);
            }

            // Leaving here keeps Skewed Actuality open to Thistlekin of higher stations too,
            // because the last statement refuses it to everyone who gets that far.
            return;
        }

        // Without Maribel Ashgrove, a Thistlekin Minion keeps only faction upgrades that take no
        // slot.
        if (isThistlekinMinion)
        {
            refused.Add(crew.FactionUpgrades.Where(upgrade => !upgrade.TakesNoSlot()));
        }

        refused.Add(crew.Index.UpgradesNamed(UpgradeNames.SkewedActuality));
    }

    /// <summary>Everyone who shares the model's card is left out, not only the member being upgraded.</summary>
    private IEnumerable<Upgrade> OtherCrewMembersUpgrades() => crew.Members
        .Where(member => member.Card.Id != model.Id)
        .SelectMany(member => member.Record.Upgrades)
        .Concat(crew.IsLedBy(model) ? [] : crew.LeaderUpgrades);

    /// <summary>
    /// This covers the whole catalogue rather than the faction, and the name must match exactly.
    /// </summary>
    private void RefuseAllBut(string name) => refused.Add(crew.Catalogue.Upgrades.Where(upgrade => upgrade.Name != name));

    private void RefuseWhen(bool condition, string name)
    {
        if (condition)
        {
            // A name missing from the catalogue may give null, which the refusal list ignores.
            refused.Add(crew.Catalogue.FindUpgrade(name));
        }
    }
}
