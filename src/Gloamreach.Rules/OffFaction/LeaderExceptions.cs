/*
 * Opens the off-faction groups that need a leader: those brought by particular models, by the
 * leader's keyword and by upgrades that the leader holds. AllowList creates it only when the crew
 * has a leader, and calls Apply before the crew-wide exceptions. The steps count current hires,
 * then add tests to the shared AllowList or report violations to Findings. Tests only accumulate,
 * so no step can take back what an earlier one has opened. Without a leader, AllowList opens the
 * mercenaries itself.
 */
using static Gloamreach.Rules.Groups;

namespace Gloamreach.Rules;

/// <summary>The off-faction exceptions that only a crew with a leader has.</summary>
internal sealed class LeaderExceptions(CrewView crew, ModelCard leader, AllowList allowed, Findings findings)
{
    /// <summary>
    /// Row order matters, because AllowLeadersKeyword takes the first row that the leader answers
    /// to.
    /// </summary>
    private static readonly (Group Keyword, string Leader)[] KeywordLeaders =
    [
        (Carrying(Keywords.NinthLotus), ModelNames.Yorishi),
        (Carrying(Keywords.Foundry), ModelNames.QiaoLirun),
        (Carrying(Keywords.Darkened), ModelNames.AnselmVorrow),
        (Carrying(Keywords.Retainer), ModelNames.ShenKaolu),
        (Carrying(Keywords.BlackSheep), ModelNames.EmoryRuskwood),
        (Carrying(Keywords.Guardsman), ModelNames.EmoryRuskwood),
    ];

    private static readonly Group BlackSheepAndGuardsmen = Carrying(Keywords.BlackSheep, Keywords.Guardsman);
    private static readonly Group Voids = Carrying(Keywords.Void);
    private static readonly Group ScholarsAndBeasts = Carrying(Keywords.Academic, Keywords.Beast);
    private static readonly Group Urchlets = Carrying(Keywords.Urchlet);
    private static readonly Group Showgirls = Carrying(Keywords.Showgirl);

    /// <summary>Models that bring a group along, whether they lead or are hired.</summary>
    private static readonly (string Model, Group Group)[] Followings =
    [
        (ModelNames.Daskin, new(card => card.IsMercenary || card.HasKeywordContaining(Keywords.Beast))),
        (ModelNames.Orsolin, Carrying(Keywords.Puppet)),
        (ModelNames.HollisVantry, Carrying(Keywords.Tormented)),
        (ModelNames.Drassik, Carrying(Keywords.DuskmeetSeven)),
        (ModelNames.OsrithOfTheVoid, Named(ModelNames.VoidSkitterling, ModelNames.TheVaskerilBeast)),
    ];

    public void Apply()
    {
        foreach (var (model, group) in Followings)
        {
            // These groups have no cap: one such model, leading or hired, opens its whole group.
            if (allowed.IsLeaderOrHired(model))
            {
                allowed.Add(crew.Index.Known(group));
            }
        }

        AllowLeadersKeyword();
        AllowQuennasVoid();
        AllowMercenariesAndEnthralled();
        AllowGurneyVolunteers();
        AllowShowgirls();
    }

    private static bool IsEnthralled(ModelCard card) => card.HasLowWillpower() && card.HasKeywordContaining(Keywords.Living);

    /// <summary>
    /// Takes the hire and not the card, because the surcharge belongs to a member of this crew
    /// while being a mercenary belongs to the card.
    /// </summary>
    private static bool IsSurchargedMercenary(Hire member) => member.Card.IsMercenary && member.PaysSurcharge;

    private void AllowLeadersKeyword()
    {
        // A row counts if the catalogue has its leader and the crew's leader answers to that
        // card's id; a name missing from the catalogue merely drops its row. No match gives null,
        // and the step then opens nothing.
        var keyword = KeywordLeaders
            .Where(row => crew.Catalogue.FindModel(row.Leader) is { } card && leader.AnswersTo(card.Id))
            .Select(row => row.Keyword)
            .FirstOrDefault();
        if (keyword is null)
        {
            return;
        }

        // The two named leaders get both keywords under one shared cap, but only after some row
        // has matched; the name alone does not get this far.
        var group = crew.Index.Known(leader.Name is ModelNames.EmoryRuskwood or ModelNames.Brumley ? BlackSheepAndGuardsmen : keyword);
        allowed.AddCapped(group, allowed.CountOffFaction(group.Of));
    }

    private void AllowQuennasVoid()
    {
        if (allowed.IsLeaderOrHired(ModelNames.Quenna))
        {
            var group = crew.Index.Known(Voids);
            // The fourth Void closes the group without complaint; the fifth raises this violation.
            allowed.AddCapped(
                group,
                allowed.CountOffFaction(group.Of),
                new("Quenna - Void Models", "You have more void models than are allowed."));
        }
    }

    /// <summary>Any leader may hire mercenaries; Vashoula shares their places with the weak-willed Living.</summary>
    private void AllowMercenariesAndEnthralled()
    {
        if (!crew.IsLedBy(crew.Index.FindHireable(ModelNames.Vashoula)))
        {
            allowed.AddMercenaries();
        }
        else if (crew.HasRuleTitle(RuleTitles.SloughwaterLackeys))
        {
            // Fenghast models are left out because this same title opens them without a cap in
            // CrewWideExceptions.
            var others = allowed.CountOffFaction(card => IsEnthralled(card) && !card.HasKeywordContaining(Keywords.Fenghast));
            // A hired mercenary who is also enthralled and not Fenghast is counted on both sides,
            // giving 1 + 1 = 2, and so closes the enthralled group alone. Mercenaries stay open
            // below whatever the sum.
            if (others + allowed.CountOffFaction(card => card.IsMercenary) <= 1)
            {
                allowed.Add(IsEnthralled);
            }

            allowed.AddMercenaries();
        }
        else
        {
            ReportVashoulasHires();
            // Every surcharged member counts here, whatever its kind; a second one withholds both
            // groups at once.
            if (crew.Members.Count(member => member.PaysSurcharge) <= 1)
            {
                allowed.Add(IsEnthralled);
                allowed.AddMercenaries();
            }
        }
    }

    private void ReportVashoulasHires()
    {
        // One Fenghast hire that is not enthralled is enough for the violation, whereas enthralled
        // ones are tolerated up to two. Three enthralled Fenghast hires also reach the limit
        // below, so they raise both violations.
        if (allowed.CountOffFaction(card => card.HasKeyword(Keywords.Fenghast) && !IsEnthralled(card)) >= 1
            || allowed.CountOffFaction(card => card.HasKeywordContaining(Keywords.Fenghast) && IsEnthralled(card)) >= 3)
        {
            findings.AddViolation("HiredFenghastCountViolation", "Your crew has fenghast models than are not allowed.");
        }

        if (allowed.CountOffFaction(IsEnthralled) >= 3)
        {
            findings.AddViolation("HiredEnthralledCountViolation", "Your crew has more enthralled models than are not allowed.");
        }
    }

    private void AllowGurneyVolunteers()
    {
        if (!crew.LeaderHolds(UpgradeNames.GurneyVolunteers))
        {
            return;
        }

        var isTimed = crew.LeaderHolds(UpgradeNames.UnderTheStopwatch);
        var (isScholarOrBeast, isUrchlet) = (crew.Index.Known(ScholarsAndBeasts), crew.Index.Known(Urchlets));
        bool InGroup(ModelCard card) =>
            isScholarOrBeast.Of(card) && !isUrchlet.Of(card) && !(isTimed && card.Name == ModelNames.CarrionPugling);
        // With four hired from the group, one of them a surcharged mercenary, the count is 3 and
        // the group stays open; under the stopwatch it is 4 and the group closes.
        allowed.AddCapped(
            InGroup,
            allowed.HiredOffFaction(InGroup).Count(member => isTimed || !IsSurchargedMercenary(member)),
            new("Gurney Volunteers - Count", "You have more models with the Academic and/or Beast characteristic than allowed."));
    }

    private void AllowShowgirls()
    {
        if (!crew.LeaderHolds(UpgradeNames.AkaCorvianPellock))
        {
            return;
        }

        var isShowgirlKeyword = crew.Index.Known(Showgirls);
        bool IsShowgirl(ModelCard card) => !card.IsTotem && isShowgirlKeyword.Of(card);

        // The crew's own faction counts here too.
        var living = crew.Members
            .Where(member => member.Card.IsHireable && IsShowgirl(member.Card) && member.Card.HasKeywordContaining(Keywords.Living))
            .ToList();
        var surcharged = living.Count(IsSurchargedMercenary);
        // Only Living Showgirls who are not surcharged mercenaries fill places: five Living with
        // two surcharged count as 3, so the group stays open.
        allowed.AddCapped(
            IsShowgirl,
            living.Count - surcharged,
            new("AKA, Corvion Pellock - Count", "You have more models with the Living Showgirl characteristic than allowed."));
        // Two surcharged ones only withhold this addition. Unless Vashoula leads,
        // AllowMercenariesAndEnthralled has already opened the mercenaries, and that stands.
        if (surcharged < 2)
        {
            allowed.AddMercenaries();
        }
    }
}
