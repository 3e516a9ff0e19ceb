/*
 * Runs a newcomer through an ordered series of leader and crew rules, ending in the default that
 * an off-faction mercenary pays. A branch that matches gives the final answer even for a card
 * outside its group, so moving a branch changes results. Where a branch also demands an upgrade, a
 * leader without it falls through to the later ones. Nothing is changed here: the caps count
 * models already hired, so the crew must not yet include the newcomer.
 */
namespace Gloamreach.Rules;

/// <summary>Decides whether a model about to join the crew pays one soulstone more.</summary>
internal sealed class Surcharges(CrewView crew)
{
    /// <summary>The first rule that applies decides.</summary>
    public bool ShouldIncreaseSoulstoneCost(ModelCard card) => card switch
    {
        _ when LeaderIs(ModelNames.Vashoula) => UnderVashoula(card),
        _ when card.Id == crew.Catalogue.FindModel(ModelNames.GrandDrassik)?.Id => false,
        _ when LeaderIs(ModelNames.GrandDrassik) => card.IsMercenary && !card.HasKeyword(Keywords.DuskmeetSeven),
        _ when (LeaderIs(ModelNames.Fitzvarden) || LeaderIs(ModelNames.DrAmbrecourt))
            && crew.LeaderHolds(UpgradeNames.GurneyVolunteers) =>
            BeyondCappedGroup(card, WaiverGroups.GurneyVolunteers),
        _ when LeaderIs(ModelNames.Ciarnan)
            && crew.LeaderUpgrades.Any(upgrade => upgrade.NameContains(UpgradeNames.AkaCorvianPellock)) =>
            BeyondCappedGroup(card, WaiverGroups.Showgirls),
        _ when LeaderIs(ModelNames.Daskin) => crew.IsOffFactionMercenary(card) && !card.HasKeyword(Keywords.Beast),
        _ when LeaderIs(ModelNames.HollisVantry) =>
            crew.IsOffFactionMercenary(card) && !card.HasKeywordContaining(Keywords.Tormented),
        _ when LeaderIs(ModelNames.Yorishi) => BeyondCappedGroup(card, WaiverGroups.NinthLotus),
        _ when LeaderIs(ModelNames.AnandTirumesh) && crew.LeaderHolds(UpgradeNames.RootlessOracle) =>
            crew.IsOffFactionMercenary(card) && !WaiverGroups.RootlessOracle(card),
        _ when crew.Hires(ModelNames.VeladorDeOsarios) => BesideVelador(card),
        _ when crew.LeaderHolds(UpgradeNames.Moleshade) => card.IsOf(Faction.Mornwights) || card.IsOf(Faction.Thistlekin),
        _ => crew.IsOffFactionMercenary(card),
    };

    private bool LeaderIs(string name) => crew.IsLedBy(crew.Catalogue.FindModel(name));

    /// <summary>
    /// Counts mercenaries and other off-faction models alike, so both use up places under a cap.
    /// </summary>
    private int Hired(Func<ModelCard, bool> group) => crew.Count(card => crew.IsOffFaction(card) && group(card));

    private bool UnderVashoula(ModelCard card)
    {
        if (!crew.IsOffFaction(card))
        {
            return false;
        }

        // Non-mercenaries can pay here too: with the upgrade, any off-faction model that is not
        // Fenghast, and without it, a Living one with low willpower.
        return crew.LeaderHolds(UpgradeNames.ScryglassAugury)
            ? !card.HasKeyword(Keywords.Fenghast)
            : card.IsMercenary || (card.HasKeyword(Keywords.Living) && card.HasLowWillpower());
    }

    /// <summary>
    /// With three of the group hired, a fourth mercenary joins free; with four, 4 &gt;= 4 holds and
    /// the fifth pays.
    /// </summary>
    private bool BeyondCappedGroup(ModelCard card, Func<ModelCard, bool> group) =>
        crew.IsOffFactionMercenary(card) && (!group(card) || Hired(group) >= WaiverGroups.Cap);

    /// <summary>
    /// Each Velador covers one Undead of the group. With one Velador the first finds 0 &gt;= 1
    /// false and is free, while the second pays, mercenary or not.
    /// </summary>
    private bool BesideVelador(ModelCard card) => crew.IsOffFaction(card) && WaiverGroups.Velador(card)
        ? Hired(WaiverGroups.Velador) >= crew.CountOf(crew.Catalogue.FindModel(ModelNames.VeladorDeOsarios))
        : crew.IsOffFactionMercenary(card);
}
