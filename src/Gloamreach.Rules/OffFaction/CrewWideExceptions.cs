/*
 * Opens off-faction groups that depend on a rule title, an upgrade or a model in the crew, whoever
 * leads it. AllowList calls Apply once, after any leader exceptions and before it tests the cards.
 * Each step reads the crew and adds a test to the shared AllowList, or adds nothing when its
 * condition or cap fails. A card needs to match just one added test, so a group closed here does
 * not bar a model that another exception admits.
 */
using static Gloamreach.Rules.Groups;

namespace Gloamreach.Rules;

/// <summary>The off-faction exceptions that an upgrade or a model anywhere in the crew grants, with or without a leader.</summary>
internal sealed class CrewWideExceptions(CrewView crew, AllowList allowed, Findings findings)
{
    /// <summary>
    /// Inclusive, so a cost of 6 still qualifies. OfferTable has its own literal 6 for the Undead
    /// in the Vellard row, so changing this value leaves the picker's list as it was.
    /// </summary>
    private const int DearestForVelador = 6;

    /// <summary>Rule titles that allow a group without any cap.</summary>
    private static readonly (string Title, Group Group)[] OpenGroups =
    [
        (RuleTitles.SneakthroughLost, Carrying(Keywords.Lost)),
        (RuleTitles.CrammingCircle, Named(ModelNames.Stitchwife, ModelNames.Corvian, ModelNames.CarrionPugling)),
        (RuleTitles.SloughwaterLackeys, Carrying(Keywords.Fenghast)),
        (RuleTitles.HeartOfRimefall, Named(
            ModelNames.KnellProvost, ModelNames.MissApprehend, ModelNames.TheVaskerilBeast,
            ModelNames.VoidSkitterling, ModelNames.VellardAutopsy)),
        (RuleTitles.Alebash, Carrying(Keywords.DovNai)),
        (RuleTitles.ShelterTheBrood, Carrying(Keywords.Fenghast)),
        (RuleTitles.Shucklet, Carrying(Keywords.Hound)),
        (RuleTitles.ShunlingOfBone, Carrying(Keywords.Undead)),
        (RuleTitles.ShunlingOfIron, Carrying(Keywords.Construct)),
        (RuleTitles.ShunlingOfBlood, new(card => card.HasKeywordContaining(Keywords.Horseman) && !card.IsOf(Faction.Bogwhits))),
        (RuleTitles.TheVisagesOfNullity, Named(ModelNames.TheVaskerilBeast, ModelNames.VoidSkitterling, ModelNames.VellardAutopsy)),
        (RuleTitles.TheAcolyteAndTheTutor, Carrying(Keywords.Academic)),
    ];

    private static readonly Group Woes = Carrying(Keywords.Woe);
    private static readonly Group Guardsmen = Carrying(Keywords.Guardsman);
    private static readonly Group Mimics = Carrying(Keywords.Mimic);
    /// <summary>
    /// Decides who may be hired, while the two separate groups above do the counting; counting with
    /// this one would give a model with both characteristics one place instead of two.
    /// </summary>
    private static readonly Group GuardsmenAndMimics = Carrying(Keywords.Guardsman, Keywords.Mimic);
    private static readonly Group KAndVBs = Carrying(Keywords.KAndVB);
    private static readonly Group Constructs = Carrying(Keywords.Construct);

    public void Apply()
    {
        foreach (var (title, group) in OpenGroups)
        {
            if (crew.HasRuleTitle(title))
            {
                // Known yields a test that AllowList answers by catalogue position, so it goes to
                // the list that is tried before the plain functions.
                allowed.Add(crew.Index.Known(group));
            }
        }

        AllowWoes();
        AllowMissivistsClerks();
        AllowSwornCortege();
        AllowSigilwrightAssets();
        AllowCastellansLurchlings();
        AllowVeladorsUndead();
    }

    private void AllowWoes()
    {
        var group = crew.Index.Known(Woes);
        var hired = allowed.CountOffFaction(group.Of);
        var tooMany = new Violation("Sneakthrough (Woe) - Count", "You have more models with the Woe characteristic than allowed.");
        // With the upgrade, three hired Woes leave the group open, a fourth closes it silently and
        // a fifth raises the violation. Without it, a single off-faction Woe is already too many,
        // even if another exception admits that model.
        if (crew.Upgrades.Includes(UpgradeNames.WoebegoneLament))
        {
            allowed.AddCapped(group, hired, tooMany);
        }
        else if (hired > 0)
        {
            findings.AddViolation(tooMany.Id, tooMany.Message);
        }
    }

    private void AllowMissivistsClerks()
    {
        if (!crew.HasRuleTitle(RuleTitles.Missivist))
        {
            return;
        }

        var lawyer = crew.Catalogue.Models.FirstOrDefault(card => card.NameContains(ModelNames.VellardLawyer));
        var guard = crew.Catalogue.Models.FirstOrDefault(card => card.NameContains(ModelNames.VellardGuard));
        // Both models share one cap: two lawyers and one guard make 3, which leaves room for one
        // more of either.
        allowed.AddCapped(
            card => card == lawyer || card == guard,
            crew.CountOf(lawyer) + crew.CountOf(guard),
            new("Missivist - Count", "You have more models Vellard Lawyers and Vellard Guards than allowed."));
    }

    private void AllowSwornCortege()
    {
        if (crew.HasRuleTitle(RuleTitles.SwornCortege))
        {
            // A model that is both takes two places.
            var (guardsmen, mimics) = (crew.Index.Known(Guardsmen), crew.Index.Known(Mimics));
            // One model that is both, hired with two plain Guardsmen, gives 3 + 1 = 4 and closes
            // the group. No violation is passed, so going over the cap only withholds the group.
            allowed.AddCapped(
                crew.Index.Known(GuardsmenAndMimics),
                allowed.CountOffFaction(guardsmen.Of) + allowed.CountOffFaction(mimics.Of));
        }
    }

    private void AllowSigilwrightAssets()
    {
        if (crew.Upgrades.Includes(UpgradeNames.SigilwrightAssets))
        {
            var (isKAndVB, isConstruct) = (crew.Index.Known(KAndVBs), crew.Index.Known(Constructs));
            // Both characteristics are required, and faction is not asked about, so fitting models
            // of the crew's own faction fill places too.
            bool IsAsset(ModelCard card) => card.IsHireable && isKAndVB.Of(card) && isConstruct.Of(card);
            allowed.AddCapped(IsAsset, crew.Count(IsAsset));
        }
    }

    private void AllowCastellansLurchlings()
    {
        if (allowed.IsLeaderOrHired(ModelNames.RyouzenTheCastellan))
        {
            var lurchling = crew.Index.FindHireable(ModelNames.GrottyLurchling);
            allowed.AddCapped(card => card == lurchling, crew.CountOf(lurchling));
        }
    }

    /// <summary>Each hired Velador de Osarios brings one cheap Undead.</summary>
    private void AllowVeladorsUndead()
    {
        bool Qualifies(ModelCard card) =>
            card.SoulstoneCost <= DearestForVelador && card.HasKeyword(Keywords.Undead) && crew.IsOffFaction(card);
        // The strict comparison leaves one free place per Velador: with two Veladors and one such
        // Undead, 1 < 2 admits another, and at 2 the group closes. With no Velador, 0 < 0 fails
        // and nothing opens.
        if (crew.Count(Qualifies) < crew.CountOf(crew.Index.FindHireable(ModelNames.VeladorDeOsarios)))
        {
            allowed.Add(Qualifies);
        }
    }
}
