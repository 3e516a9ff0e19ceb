/*
 * Checks a hired totem in two steps: whether it belongs to the current leader, and whether the
 * crew has too many. The number allowed is one, unless the totem has an ability from the table
 * that raises it. Each step marks models that are no longer available and reports a violation only
 * when the crew already breaks the rule. Cards that are not totems pass through untouched.
 */
using System.Collections.Frozen;

namespace Gloamreach.Rules;

/// <summary>Whose totem a hired totem is, and how many of it the crew may have.</summary>
internal sealed class TotemChecks(CrewView crew, Findings findings, bool isLeaderValidation)
{
    /// <summary>The abilities that let a crew hire their totem more than once.</summary>
    private static readonly FrozenDictionary<string, int> TotemLimitAlteration = new Dictionary<string, int>
    {
        [AbilityNames.Bountisome] = 2,
        [AbilityNames.BeaconExemplar] = 3,
        [AbilityNames.FromTheTrickbox] = 3,
        [AbilityNames.StarvedForApplause] = 3,
        [AbilityNames.OrsolinsToys] = 4,
        [AbilityNames.OzmundsTotem] = 2,
        [AbilityNames.Drudgehands] = 2,
    }.ToFrozenDictionary();

    public void CheckTotemViolations(ModelCard card)
    {
        if (!card.IsTotem)
        {
            return;
        }

        // An empty id means the totem is bound to no leader.
        if (card.TotemRestriction != Guid.Empty)
        {
            CheckLeaderBinding(card);
        }

        // The first listed ability found sets the limit. One with an empty id is treated as
        // absent, which leaves the totem under the single-totem rule.
        var ability = card.Abilities.Find(ability => TotemLimitAlteration.ContainsKey(ability.DisplayName));
        if (ability is null || ability.Id == Guid.Empty)
        {
            CheckSingleTotem(card);
        }
        else
        {
            CheckAlteredLimit(card, TotemLimitAlteration[ability.DisplayName]);
        }
    }

    private void CheckLeaderBinding(ModelCard totem)
    {
        var ownerId = totem.TotemRestriction;
        if (isLeaderValidation)
        {
            // The station pattern is evaluated as a whole before the &&, so Masters and Henchmen
            // alike are marked unless they answer to the owner's id.
            findings.Mark(crew.Catalogue.Models.Where(card =>
                card.Station is Station.Master or Station.Henchman && !card.AnswersTo(ownerId)));
        }

        // Nothing is reported without a leader, or when the owner is not in the catalogue, since
        // the message needs both names.
        if (crew.Leader is { } leader && !leader.AnswersTo(ownerId) && crew.Catalogue.FindModel(ownerId) is { } owner)
        {
            findings.AddViolation(
                $"TotemRestrictionViolation - {totem.Id}",
                $"Your Totem's leader restriction is {owner.Name} and your leader is {leader.Name}.");
        }
    }

    private void CheckSingleTotem(ModelCard totem)
    {
        // One hired totem already closes the choice, so all are marked before the count is tested;
        // the violation needs a second copy.
        findings.Mark(crew.Index.Totems);
        if (crew.CountOf(totem) > 1)
        {
            ReportTooMany(totem, "Your crew contains more than one totem.");
        }
    }

    private void CheckAlteredLimit(ModelCard totem, int limit)
    {
        var isAlternate = totem.ReferenceModel != Guid.Empty;
        // The comparison changes direction with the card: an alternate counts the totems whose ids
        // it answers to, and a base card counts those that answer to its own id.
        var count = crew.Count(card => card.IsTotem && (isAlternate ? totem.AnswersTo(card.Id) : card.AnswersTo(totem.Id)));
        // Below the limit only unrelated totems are marked. With a limit of 3, two copies leave
        // related cards open, the third marks every totem and a fourth is a violation.
        findings.Mark(crew.Index.Totems.Where(card => count >= limit || !(totem.AnswersTo(card.Id) || card.AnswersTo(totem.Id))));
        if (count > limit)
        {
            ReportTooMany(totem, $"Your crew contains {count}totems and you are allowed {limit}.");
        }
    }

    private void ReportTooMany(ModelCard totem, string message) =>
        findings.AddViolation($"TooManyTotemsViolation - {totem.Id}", message);
}
