/*
 * Tests the leader and then the hired members against station, faction, rarity, totem and upgrade
 * rules. Broken rules become violations and exhausted cards become marks, both written to the
 * findings shared with the other crew checks. Totem and attached-upgrade rules are delegated to
 * two helpers, which also receive the leader-validation flag. The leader pass and the member pass
 * keep no state between them, so their order decides only the order of the violations.
 */
namespace Gloamreach.Rules;

/// <summary>The checks of the leader and of each card that the crew hires.</summary>
internal sealed class MemberChecks(CrewView crew, Findings findings, bool isLeaderValidation)
{
    private const string WrongPool = "InvalidLeaderForSoulStoneCost";
    private const int DrassiksRetinue = 6;

    private readonly AttachedUpgradeChecks _upgrades = new(crew, findings, isLeaderValidation);
    private readonly TotemChecks _totems = new(crew, findings, isLeaderValidation);

    public void CheckLeaderLevelViolations()
    {
        if (crew.Leader is not { } leader)
        {
            return;
        }

        // The faction exemption matches part of the name, whereas the Henchman exemption below
        // needs the exact name.
        if (crew.IsOffFaction(leader) && !leader.NameContains(ModelNames.GrandDrassik))
        {
            findings.AddViolation($"OutOfFactionViolation - {leader.Id}", $"{leader.Name} is not part of this faction.");
        }

        CheckLeaderStation(leader);
        CheckLeaderRarity(leader);
        _upgrades.CheckAttachedUpgradesViolations(crew.LeaderUpgrades, leader);
    }

    public void CheckMemberLevelViolations()
    {
        // Grouping by card runs the totem and rarity checks once per distinct card, while upgrades
        // are still checked for each copy. Sorting by catalogue position keeps the order of
        // violations independent of the order of hiring.
        foreach (var members in crew.Members.GroupBy(member => member.Card).OrderBy(group => crew.Index.PositionOf(group.Key)))
        {
            _totems.CheckTotemViolations(members.Key);
            CheckMemberRarity(members.Key);
            foreach (var member in members)
            {
                _upgrades.CheckAttachedUpgradesViolations(member.Record.Upgrades, member.Card);
            }
        }
    }

    private void CheckLeaderStation(ModelCard leader)
    {
        // The branches below rely on this early return: a Master who gets past it has too small a
        // pool, and a Henchman too large a one.
        if (LeaderPools.MayLead(leader.Station, crew.Pool))
        {
            return;
        }

        if (leader.Station == Station.Master)
        {
            findings.AddViolation(WrongPool, "Soulstone count needs to be 26+ for a Master to Lead.");
        }
        else if (leader.Station != Station.Henchman)
        {
            // A Henchman above 40 soulstones is still accepted if he is Grand Drassik and at least
            // six counted models have the Duskmeet Seven keyword.
            findings.AddViolation("InvalidLeaderViolation", "Your leader must be a Master or Henchman.");
        }
        else if (leader.Name != ModelNames.GrandDrassik
            || crew.Count(card => card.HasKeyword(Keywords.DuskmeetSeven)) < DrassiksRetinue)
        {
            findings.AddViolation(WrongPool, "Soulstone count needs to be less than 41 for a Henchman to Lead.");
        }
    }

    private void CheckLeaderRarity(ModelCard leader)
    {
        // The extra one stands for the leader, so the count is never below one and a Rarity of
        // zero cannot match.
        var copies = CopiesOf(leader) + 1;
        if (copies == leader.Rarity)
        {
            findings.Mark(leader);
        }

        ReportRarity(leader, copies);
    }

    private void CheckMemberRarity(ModelCard card)
    {
        var copies = CopiesOf(card);
        // A Rarity of zero or less sets no limit. With a Rarity of 2, the second copy marks the
        // card as used up, and only a third is reported as a violation.
        if (card.Rarity > 0 && copies >= card.Rarity)
        {
            findings.Mark(card.BaseId());
        }

        ReportRarity(card, copies);
    }

    private int CopiesOf(ModelCard card) => crew.Count(hired => card.AnswersTo(hired.Id));

    private void ReportRarity(ModelCard card, int copies)
    {
        if (card.Rarity > 0 && copies > card.Rarity)
        {
            findings.AddViolation(
                $"RarityViolation - {card.Id}",
                $"{card.Name} has a Rarity of {card.Rarity} but more than {card.Rarity} are added.");
        }
    }
}
