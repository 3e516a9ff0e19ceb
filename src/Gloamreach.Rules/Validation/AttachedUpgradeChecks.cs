/*
 * Tests the upgrades on one model against their own restrictions. A restriction that names leaders
 * yields no violation but leads to a single scan that marks leader cards in the findings. Each
 * other restriction goes through BreachOf, which picks a test by restriction type and gets back a
 * Breach, or null when the rule holds or has nothing to test. The caller turns a breach into a
 * violation, so the tests themselves write nothing.
 */
namespace Gloamreach.Rules;

/// <summary>Reports the restrictions that a model breaks with the upgrades it already carries.</summary>
internal sealed class AttachedUpgradeChecks(CrewView crew, Findings findings, bool isLeaderValidation)
{
    /// <summary>
    /// Keeps the catalogue scan to one per instance, however many models and upgrades lead to it.
    /// </summary>
    private bool _hasMarkedLeaders;

    public void CheckAttachedUpgradesViolations(IReadOnlyList<Upgrade> upgrades, ModelCard model)
    {
        foreach (var upgrade in upgrades)
        {
            // The count includes the upgrade itself, so 2 is the first duplicate. Both copies then
            // report under the same key, as the loop reaches each of them.
            if (upgrades.Count(upgrade.Equals) > 1)
            {
                findings.AddViolation(
                    $"UpgradeWithSameNameCount - {upgrade.Id}",
                    $"Upgrade {upgrade.Name} is attached more than once.");
            }

            foreach (var rule in upgrade.Restrictions)
            {
                if (rule.RestrictionType == UpgradeRestrictionType.ModelLeader)
                {
                    CheckValidLeadersBasedOnUpgradeExceptions();
                }
                else if (BreachOf(rule, model) is { } breach)
                {
                    findings.AddViolation(
                        $"{breach.Kind} - {upgrade.Id}",
                        $"Upgrade {upgrade.Name} contains Restriction {rule.Display}, but {breach.Reason}");
                }
            }
        }
    }

    /// <summary>An entry is met by any id that it contains.</summary>
    private static bool IsMet(string entry, IEnumerable<Guid> ids) =>
        ids.Any(id => entry.Contains(id.ToString(), StringComparison.Ordinal));

    /// <summary>
    /// Matches by id alone. Guid.ToString gives lower-case digits with hyphens and the comparison
    /// is case-sensitive, so an entry in upper case is not met.
    /// </summary>
    private static bool IsMet(string entry, IEnumerable<Characteristic> keywords) =>
        IsMet(entry, keywords.Select(keyword => keyword.Id));

    private static string LacksKeyword(ModelCard model) => $"model {model.Name} does not have that characteristic";

    /// <summary>
    /// A ban is tested on the base id, so listing the base card also bans its alternates. A
    /// requirement accepts the card's own id or its base card's, and Bertie is exempt from
    /// requirements but not from bans.
    /// </summary>
    private static Breach? ModelBreach(UpgradeRestriction rule, ModelCard model)
    {
        var isBroken = rule.IsNot ? rule.Lists(model.BaseId()) : !rule.Lists(model) && model.Name != ModelNames.BertieDuPlessy;
        return isBroken ? new("UpgradeModelViolation", $"is attached to {model.Name}.") : null;
    }

    /// <summary>
    /// Works as a ban: the rule is broken when the model's abilities meet every entry, and one
    /// unmet entry clears it.
    /// </summary>
    private static Breach? AbilityBreach(List<string> entries, ModelCard model) =>
        entries.TrueForAll(entry => IsMet(entry, model.Abilities.Select(ability => ability.Id)))
            ? new("UpgradeAbilityViolation", $"model {model.Name} has more than one attached.")
            : null;

    /// <summary>
    /// Either half is enough: a listed model needs no characteristic, and a null list on one side
    /// leaves the decision to the other.
    /// </summary>
    private static Breach? ModelOrCharacteristicBreach(UpgradeRestriction rule, ModelCard model) =>
        rule.Lists(model) || rule.CharacteristicRestrictions?.Exists(entry => IsMet(entry, model.Characteristics)) == true
            ? null
            : new("UpgradeModelOrCharacteristicViolation", LacksKeyword(model));

    /// <summary>
    /// The guards send a restriction whose list is null to the last arm, where it counts as kept.
    /// Rarity also ends there, because it depends on the whole crew and not on one model.
    /// </summary>
    private Breach? BreachOf(UpgradeRestriction rule, ModelCard model) => rule.RestrictionType switch
    {
        UpgradeRestrictionType.Characteristic when rule.CharacteristicRestrictions is { } entries =>
            CharacteristicBreach(rule, entries, model),
        UpgradeRestrictionType.Model when rule.ModelRestriction is not null => ModelBreach(rule, model),
        UpgradeRestrictionType.Leader => LeaderBreach(rule, model),
        UpgradeRestrictionType.Ability when rule.AbilityRestrictions is { } entries => AbilityBreach(entries, model),
        UpgradeRestrictionType.CharacteristicOrModel
            when rule.CharacteristicRestrictions is not null || rule.ModelRestriction is not null =>
            ModelOrCharacteristicBreach(rule, model),
        _ => null,
    };

    private Breach? CharacteristicBreach(UpgradeRestriction rule, List<string> entries, ModelCard model)
    {
        const string Kind = "UpgradeCharacteristicViolation";
        if (rule.IsNot)
        {
            // A ban is broken only by a model with all the listed characteristics, and it reads
            // the printed ones, so Courtly Umbrage does not affect it.
            var hasAll = entries.TrueForAll(entry => IsMet(entry, model.Characteristics));
            return hasAll ? new(Kind, $"model {model.Name} has that characteristic") : null;
        }

        // A granted characteristic has no id, so only the restriction's text can ask for it.
        var keywords = crew.KeywordsForUpgrades(model);
        // One match is enough. The filter drops granted characteristics before ids are compared. A
        // Living model under Courtly Umbrage therefore meets a restriction displayed as Undead,
        // but no longer one for Living.
        var hasAny = keywords.Any(keyword => keyword.DisplayName == rule.Display)
            || entries.Exists(entry => IsMet(entry, keywords.Where(model.Characteristics.Contains)));
        return hasAny ? null : new(Kind, LacksKeyword(model));
    }

    /// <summary>
    /// With no leader the left side is null, which equals neither true nor false, so nothing is
    /// reported. Otherwise a leader breaks a rule with IsNot set, and a non-leader breaks one
    /// without it.
    /// </summary>
    private Breach? LeaderBreach(UpgradeRestriction rule, ModelCard model) =>
        crew.Leader?.AnswersTo(model.Id) == rule.IsNot
            ? new("UpgradeLeaderViolation", $"model {model.Name} is {(rule.IsNot ? "your" : "not your")} leader.")
            : null;

    /// <summary>Marks the faction's leaders that none of its leader-bound upgrades names.</summary>
    private void CheckValidLeadersBasedOnUpgradeExceptions()
    {
        if (isLeaderValidation || crew.Leader is null || _hasMarkedLeaders)
        {
            return;
        }

        _hasMarkedLeaders = true;
        // Ids come from all the restrictions of these upgrades, not just the leader-bound ones, so
        // a leader named in any of them stays unmarked.
        var named = crew.FactionUpgradesWith(UpgradeRestrictionType.ModelLeader)
            .SelectMany(upgrade => upgrade.Restrictions)
            .SelectMany(rule => rule.ModelRestriction ?? [])
            .ToHashSet();
        findings.Mark(crew.Catalogue.Models.Where(card =>
            card.IsLeader && card.IsOf(crew.Faction) && !named.Contains(card.Id) && !named.Contains(card.ReferenceModel)));
    }

    /// <summary>
    /// Kind starts the violation's key, and Reason completes the sentence after "but".
    /// </summary>
    private sealed record Breach(string Kind, string Reason);
}
