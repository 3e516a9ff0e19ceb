/*
 * Picks the mercenary limit that suits the crew's leader and upgrades, then applies it to the
 * off-faction mercenaries already hired. For chooses a limit together with two predicates: one
 * says which hires use it up, the other which cards stay available afterwards. Check counts with
 * the first, marks with the second, and reports an excess only where the limit is enforced.
 */
namespace Gloamreach.Rules;

/// <summary>How many off-faction mercenaries a crew may hire, and which of them count.</summary>
/// <param name="IsFavoured">The mercenaries that stay on offer once the limit is reached.</param>
/// <param name="Counts">The hired mercenaries that count towards the limit.</param>
/// <param name="IsEnforced">Going beyond the limit is a violation.</param>
internal sealed record MercenaryLimit(int Limit, Func<ModelCard, bool> IsFavoured, Func<Hire, bool> Counts, bool IsEnforced)
{
    private const int Usual = 2;

    /// <summary>
    /// The arms are tried in order, so Moleshade gives a limit of 4 whoever leads. A leader whose
    /// arm also needs an upgrade falls through to the usual limit without it, as does a crew with
    /// no leader.
    /// </summary>
    public static MercenaryLimit For(CrewView crew) => crew.Leader?.Name switch
    {
        _ when crew.Upgrades.Includes(UpgradeNames.Moleshade) => Flat(4),
        ModelNames.GrandDrassik => Flat(8),
        ModelNames.Fitzvarden or ModelNames.DrAmbrecourt when crew.LeaderHolds(UpgradeNames.GurneyVolunteers) =>
            FreeUntilSurcharged(Keywords.Academic),
        ModelNames.Yorishi => FreeUntilSurcharged(Keywords.NinthLotus),
        ModelNames.AnandTirumesh when crew.LeaderHolds(UpgradeNames.RootlessOracle) => OnlySurchargedOthers(Keywords.Academic),
        ModelNames.Ciarnan when crew.LeaderUpgrades.Any(upgrade => upgrade.NameContains(UpgradeNames.AkaCorvianPellock)) =>
            FreeUntilSurcharged(Keywords.Showgirl),
        ModelNames.Daskin => OnlyOthers(Keywords.Beast),
        ModelNames.HollisVantry => OnlyOthers(Keywords.Tormented),
        _ => Flat(Usual),
    };

    public void Check(CrewView crew, Findings findings)
    {
        var count = crew.Members.Count(member =>
            member.Card.IsHireable && crew.IsOffFactionMercenary(member.Card) && Counts(member));
        // Reaching the limit only closes the offer; exceeding it is the violation. With a limit of
        // 2, the second counted mercenary marks the rest and the third is reported.
        if (count >= Limit)
        {
            findings.Mark(crew.HireableOffFactionModels.Where(card => card.IsMercenary && !IsFavoured(card)));
        }

        if (count > Limit && IsEnforced)
        {
            findings.AddViolation("MercenaryCountViolation", "Your crew has more mercenaries than are allowed.");
        }
    }

    private static MercenaryLimit Flat(int limit) => new(limit, _ => false, _ => true, IsEnforced: true);

    /// <summary>
    /// Mercenaries with the keyword count only when they pay the surcharge; those without it count
    /// either way.
    /// </summary>
    private static MercenaryLimit FreeUntilSurcharged(string keyword) =>
        new(
            Usual,
            card => card.HasKeyword(keyword),
            hire => hire.PaysSurcharge || !hire.Card.HasKeyword(keyword),
            IsEnforced: false);

    /// <summary>
    /// A hire counts only if it both pays the surcharge and lacks the keyword, so other mercenaries
    /// hired without a surcharge use up nothing.
    /// </summary>
    private static MercenaryLimit OnlySurchargedOthers(string keyword) =>
        new(
            Usual,
            card => card.HasKeyword(keyword),
            hire => hire.PaysSurcharge && !hire.Card.HasKeyword(keyword),
            IsEnforced: false);

    /// <summary>
    /// The text may match part of a keyword, and matching hires never count, surcharged or not.
    /// </summary>
    private static MercenaryLimit OnlyOthers(string text) =>
        new(Usual, card => card.HasKeywordContaining(text), hire => !hire.Card.HasKeywordContaining(text), IsEnforced: true);
}
