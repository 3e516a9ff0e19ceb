/*
 * Marks the cards that the crew's pool, unspent soulstones or leader rule out, and reports
 * overspending. Each public check reads the crew view and writes to the shared findings, keeping
 * no state of its own. Validation of a leader choice adds a test of who may lead and changes some
 * of the name rules.
 */
namespace Gloamreach.Rules;

/// <summary>The checks that look at the crew as a whole and decide which models may not join or lead it.</summary>
internal sealed class CrewModelChecks(CrewView crew, Findings findings, bool isLeaderValidation)
{
    private const int PoolThatBarsOttilieOfBlood = 40;

    public void CheckCrewLevelViolations()
    {
        // Spending exactly to zero is allowed; -1 is the first violation.
        if (crew.Remaining < 0)
        {
            findings.AddViolation("SoulstoneViolation", "You have over used your soulstone count.");
        }

        MercenaryLimit.For(crew).Check(crew, findings);
        if (isLeaderValidation)
        {
            findings.Mark(crew.Catalogue.Models.Where(card => !MayLead(card)));
        }
    }

    /// <summary>Judged by the printed cost, and always with the surcharge for an off-faction mercenary.</summary>
    public void CheckValidModelsBasedOnSoulstoneCount()
    {
        var (cards, costs) = (crew.Index.HireableModels, crew.Index.HireableCosts(crew.Faction));
        for (var i = 0; i < cards.Length; i++)
        {
            // A card that costs exactly what remains is allowed. An off-faction mercenary printed
            // at 7 counts as 8, so it is marked when 7 remain.
            if (costs[i] > crew.Remaining)
            {
                findings.Mark(cards[i]);
            }
        }
    }

    public void CheckValidModelsBasedOnLeader()
    {
        if (crew.Leader is not { } leader)
        {
            return;
        }

        // Ottilie of Blood stays unmarked only under Ottilie of Ashes, and when validating a
        // leader only while the pool is below 40.
        MarkWhen(
            leader.Name != ModelNames.OttilieOfAshes || (isLeaderValidation && crew.Pool >= PoolThatBarsOttilieOfBlood),
            ModelNames.OttilieOfBlood);
        MarkWhen(!isLeaderValidation, ModelNames.GrandDrassik);
        MarkWhen(leader.Name == ModelNames.GrandDrassik, ModelNames.Drassik);
        MarkWhen(!leader.HasKeyword(Keywords.Nihilist), ModelNames.GloamreachRat);
        // An empty restriction leaves a totem open to any leader. Otherwise the leader or its base
        // card must be the one named.
        findings.Mark(crew.Index.Totems.Where(totem =>
            totem.IsHireable && totem.TotemRestriction != Guid.Empty && !leader.AnswersTo(totem.TotemRestriction)));
    }

    public void CheckValidModelsBasedOnAntiLeaderFaction()
    {
        if (crew.Leader is { } leader)
        {
            findings.Mark(crew.Index.BarredUnder(leader.Factions));
        }
    }

    /// <summary>
    /// Grand Drassik is let in by name above the henchman limit, whatever his station allows.
    /// </summary>
    private bool MayLead(ModelCard card) =>
        LeaderPools.MayLead(card.Station, crew.Pool)
        || (crew.Pool > LeaderPools.LargestForHenchman && card.Name == ModelNames.GrandDrassik);

    private void MarkWhen(bool condition, string modelName)
    {
        if (condition)
        {
            findings.Mark(crew.Catalogue.FindModel(modelName));
        }
    }
}
