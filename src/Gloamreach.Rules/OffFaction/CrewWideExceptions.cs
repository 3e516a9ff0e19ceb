using static Gloamreach.Rules.Groups;

namespace Gloamreach.Rules;

/// <summary>The off-faction exceptions that an upgrade or a model anywhere in the crew grants, with or without a leader.</summary>
internal sealed class CrewWideExceptions(CrewView crew, AllowList allowed, Findings findings)
{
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
        (RuleTitles.ShunlingOfBlood, index =>
        {
            var horsemen = index.Carrying(Keywords.Horseman);
            return index.Known("horsemen not of the Bogwhits", card => horsemen.Of(card) && !card.IsOf(Faction.Bogwhits));
        }),
        (RuleTitles.TheVisagesOfNullity, Named(ModelNames.TheVaskerilBeast, ModelNames.VoidSkitterling, ModelNames.VellardAutopsy)),
        (RuleTitles.TheAcolyteAndTheTutor, Carrying(Keywords.Academic)),
    ];

    public void Apply()
    {
        foreach (var (title, group) in OpenGroups)
        {
            if (crew.HasRuleTitle(title))
            {
                allowed.Add(group(crew.Index));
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
        var group = crew.Index.Carrying(Keywords.Woe);
        var hired = allowed.CountOffFaction(group.Of);
        var tooMany = new Violation("Sneakthrough (Woe) - Count", "You have more models with the Woe characteristic than allowed.");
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
            var guardsmen = crew.Index.Carrying(Keywords.Guardsman);
            var mimics = crew.Index.Carrying(Keywords.Mimic);
            allowed.AddCapped(
                crew.Index.Carrying(Keywords.Guardsman, Keywords.Mimic),
                allowed.CountOffFaction(guardsmen.Of) + allowed.CountOffFaction(mimics.Of));
        }
    }

    private void AllowSigilwrightAssets()
    {
        if (crew.Upgrades.Includes(UpgradeNames.SigilwrightAssets))
        {
            var (isKAndVB, isConstruct) = (crew.Index.Carrying(Keywords.KAndVB), crew.Index.Carrying(Keywords.Construct));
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
        if (crew.Count(Qualifies) < crew.CountOf(crew.Index.FindHireable(ModelNames.VeladorDeOsarios)))
        {
            allowed.Add(Qualifies);
        }
    }
}
