/*
 * Builds the picker's two lists from the catalogue, the crew's faction and the pool, without
 * looking at leader, upgrades or hires. FilterModelsByCrewFaction fills the regular list first,
 * then runs the entries in the faction's row over the hireable cards and keeps what is not already
 * regular. Each entry is a function that selects from those cards, made by the small helpers at
 * the end. The rows state their conditions separately from the exception classes, so a rule
 * changed there does not change what is listed here.
 */
namespace Gloamreach.Rules;

/// <summary>What the model picker lists for a crew; no model is in both lists.</summary>
/// <param name="Regular">The faction's hireable models, then the other factions' mercenaries.</param>
/// <param name="OffFaction">The other models that some special rule could let such a crew hire.</param>
public sealed record ModelOffers(IReadOnlyList<ModelCard> Regular, IReadOnlyList<ModelCard> OffFaction);

/// <summary>
/// Decides only which models are shown. Whether one may be hired now is for <see cref="HiringProcessManager"/> to say.
/// </summary>
public static class OfferTable
{
    /// <summary>
    /// Inclusive: a pool of 49 hides Grand Drassik and a pool of 50, the default, shows him.
    /// </summary>
    private const int SmallestPoolForDrassik = 50;

    private delegate IEnumerable<ModelCard> Entry(IEnumerable<ModelCard> hireable);

    public static ModelOffers FilterModelsByCrewFaction(Catalogue catalogue, Faction faction, int pool)
    {
        // Splitting off Grand Drassik keeps him out of the regular list and of every row, so that
        // the pool test alone decides whether he appears. A lookup gives an empty sequence for a
        // key with no cards, so a catalogue without him needs no special case.
        var hireable = catalogue.Models.Where(card => card.IsHireable).ToLookup(card => card.NameContains(ModelNames.GrandDrassik));
        var (ordinary, grandDrassik) = (hireable[false], hireable[true]);
        // The second part skips the crew's own faction, since a mercenary of that faction is
        // already in the first part and would be listed twice.
        List<ModelCard> regular =
        [
            .. ordinary.Where(card => card.IsOf(faction)),
            .. ordinary.Where(card => card.IsMercenary && !card.IsOf(faction)),
        ];
        // Grand Drassik comes last and for any faction, even one whose row is empty; Take(1) lists
        // a single card if several names match.
        var offers = RowOf(faction)
            .SelectMany(entry => entry(ordinary))
            .Concat(grandDrassik.Take(pool >= SmallestPoolForDrassik ? 1 : 0));
        // Except removes the regular models and also repeats among the offers: a Vellard crew's
        // offer that is both Guardsman and Mimic is picked by two entries but listed once, at its
        // first place.
        return new(regular, [.. offers.Except(regular)]);
    }

    /// <summary>
    /// The order of entries is the order in which the picker receives the models. A faction without
    /// a row gets no entries, not an error.
    /// </summary>
    private static Entry[] RowOf(Faction faction) => faction switch
    {
        Faction.Vellard =>
        [
            FirstNamed(ModelNames.Corvian),
            FirstNamed(ModelNames.CarrionPugling),
            All(card => card.NameContains(ModelNames.Stitchwife)),
            Keyword(Keywords.BlackSheep),
            Keyword(Keywords.Undead, card => card.SoulstoneCost <= 6),
            Keyword(Keywords.Guardsman),
            Keyword(Keywords.Mimic),
            Keyword(Keywords.Construct),
            KeywordBesidesUrchlet(Keywords.Beast),
            KeywordBesidesUrchlet(Keywords.Academic),
        ],
        Faction.Mornwights =>
        [
            FirstNamed(ModelNames.VellardLawyer),
            FirstNamed(ModelNames.VellardGuard),
            FirstNamed(ModelNames.GrottyLurchling),
            Keyword(Keywords.Retainer),
            Keyword(Keywords.Showgirl, card => !card.IsTotem && card.HasKeywordContaining(Keywords.Living)),
            Keyword(Keywords.Void),
            KeywordBesidesUrchlet(Keywords.Beast),
            KeywordBesidesUrchlet(Keywords.Academic),
        ],
        Faction.Sigilwrights => [Keyword(Keywords.Beast), Keyword(Keywords.Foundry), Keyword(Keywords.Academic)],
        Faction.Thistlekin =>
        [
            Keyword(Keywords.Beast),
            Keyword(Keywords.Darkened),
            Keyword(Keywords.Guardsman),
            Keyword(Keywords.Living, CardQueries.HasLowWillpower),
            Keyword(Keywords.Mimic),
            Keyword(Keywords.Puppet),
            Keyword(Keywords.Fenghast),
            Keyword(Keywords.Woe),
        ],
        Faction.Ravelings =>
        [
            Keyword(Keywords.NinthLotus),
            Keyword(Keywords.Horseman, IsNoBogwhit),
            Keyword(Keywords.Void),
            Keyword(Keywords.Lost),
            Keyword(Keywords.Tormented),
            Keyword(Keywords.Hound),
            Keyword(Keywords.Construct, IsNoBogwhit),
            Keyword(Keywords.Undead, IsNoBogwhit),
            FirstNamed(ModelNames.VellardAutopsy),
        ],
        Faction.Bogwhits =>
            [Keyword(Keywords.Living, CardQueries.HasLowWillpower), Keyword(Keywords.Fenghast), Keyword(Keywords.DovNai)],
        Faction.Jadecourt =>
        [
            Keyword(Keywords.DovNai),
            Keyword(Keywords.NinthLotus),
            Keyword(Keywords.Foundry),
            Keyword(Keywords.Darkened),
            Keyword(Keywords.Retainer),
            Keyword(Keywords.BlackSheep),
            Keyword(Keywords.Guardsman),
            FirstNamed(ModelNames.GrottyLurchling),
        ],
        _ => [],
    };

    private static Entry All(Func<ModelCard, bool> test) => cards => cards.Where(test);

    /// <summary>
    /// Takes the first match in catalogue order, so other cards whose names contain the text are
    /// not listed by this entry.
    /// </summary>
    private static Entry FirstNamed(string text) => cards => cards.Where(card => card.NameContains(text)).Take(1);

    private static Entry Keyword(string text) => All(card => card.HasKeywordContaining(text));

    /// <summary>
    /// The extra test narrows the keyword; both must hold for the same card.
    /// </summary>
    private static Entry Keyword(string text, Func<ModelCard, bool> test) =>
        All(card => card.HasKeywordContaining(text) && test(card));

    /// <summary>
    /// Serves Beast and Academic in the Vellard and Mornwights rows; the Sigilwrights and
    /// Thistlekin rows use the plain Keyword for theirs.
    /// </summary>
    private static Entry KeywordBesidesUrchlet(string text) => All(card => card.HasKeywordBesidesUrchlet(text));

    private static bool IsNoBogwhit(ModelCard card) => !card.IsOf(Faction.Bogwhits);
}
