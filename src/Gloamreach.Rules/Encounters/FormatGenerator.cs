/*
 * Draws the deployment card and the strategy card from one shuffled deck, then lets the format's
 * type choose how the schemes are found. Both scheme draws hand back a sequence in which null
 * means that nothing was selected, and GenerateFormat cuts it there. The standard and paired draws
 * rebuild the deck before their own cards, so a card that chose the deployment can turn up again.
 */
namespace Gloamreach.Rules;

/// <summary>
/// Flips cards for a deployment, a strategy and five schemes. The target gets copies, each stamped with its card.
/// A card that selects nothing ends the draw there, and the target keeps what it has by then.
/// </summary>
public sealed class FormatGenerator(Random random)
{
    private const int OpeningShuffles = 4;
    private const int SchemeShuffles = 2;

    private readonly DeckHandler _deck = new(random);

    public void GenerateFormat(Format format, ISetupTarget target)
    {
        Reshuffle(OpeningShuffles);
        // Emptied before the first possible exit, so no schemes of an earlier draw remain, and
        // AddRange below has a list to fill.
        target.Schemes = [];

        var deploymentCard = _deck.RetrieveRandomCard();
        if (format.DeploymentFor(deploymentCard) is not { } deployment)
        {
            return;
        }

        target.Deployment = deployment.Stamped(deploymentCard.ValueText);

        var strategyCard = _deck.RetrieveRandomCard();
        if (format.StrategyFor(strategyCard) is not { } strategy)
        {
            return;
        }

        target.Strategy = strategy.Stamped(strategyCard.SuitName);

        var schemes = format.FormatType == FormatType.Paired ? DrawPaired(format, strategyCard) : DrawStandard(format);
        // Stops at the first null, so a gap in third place leaves two schemes even if later ones
        // were found.
        target.Schemes.AddRange(schemes.TakeWhile(scheme => scheme is not null).OfType<Scheme>());
    }

    private IEnumerable<Scheme?> DrawStandard(Format format)
    {
        Reshuffle(SchemeShuffles);
        var first = DrawSuitCard();
        var second = DrawSuitCard();
        if (format is CustomFormat)
        {
            return PickAtRandom(format.Schemes);
        }

        // The double scheme replaces the first card's scheme when both cards agree. The 5 and 9 of
        // one suit give the double, that suit's scheme, and those for 5 and 9. No card is in the
        // deck twice, so suit and value cannot both match.
        var doubled = format.Schemes.Find(scheme => scheme.IsDouble);
        return
        [
            format.Schemes.Find(scheme => scheme.IsDefault)?.Clone(),
            (first.Suit == second.Suit ? doubled : format.SchemeForSuit(first))?.Stamped(first.SuitName),
            format.SchemeForSuit(second)?.Stamped(second.SuitName),
            (first.Value == second.Value ? doubled : format.SchemeForValue(first))?.Stamped(first.ValueText),
            format.SchemeForValue(second)?.Stamped(second.ValueText),
        ];
    }

    private IEnumerable<Scheme?> DrawPaired(Format format, Card strategyCard)
    {
        var paired = format.PairedSchemeFor(strategyCard)?.Stamped(strategyCard.ToSuitDisplayValue());
        paired?.IsPaired = true;
        yield return paired;

        // Runs only if the caller asks for more after the paired scheme, so a null there ends the
        // draw first.
        Reshuffle(SchemeShuffles);
        var values = new HashSet<int>();
        while (values.Count < SchemeLimits.Flipped)
        {
            var card = DrawSuitCard();
            // A value seen before yields nothing and another card is drawn, so no value selects
            // twice.
            if (values.Add(card.Value))
            {
                yield return format.SchemeForValue(card)?.Stamped(card.ValueText);
            }
        }
    }

    /// <summary>The custom format's pick, which never takes the first scheme of the list.</summary>
    private IEnumerable<Scheme?> PickAtRandom(List<Scheme> schemes)
    {
        var positions = new HashSet<int>();
        // Position 0 is never drawn, so a list of four offers three picks; without the limit the
        // loop could not end on a short list.
        while (positions.Count < Math.Min(SchemeLimits.Total, schemes.Count - 1))
        {
            var position = random.Next(1, schemes.Count);
            if (positions.Add(position))
            {
                yield return schemes[position].Clone();
            }
        }
    }

    private void Reshuffle(int times)
    {
        _deck.InitializeDeck();
        _deck.ShuffleDeck(times);
    }

    /// <summary>
    /// A joker is set aside and the draw repeated, at most twice since the deck holds two.
    /// </summary>
    private Card DrawSuitCard()
    {
        var card = _deck.RetrieveRandomCard();
        return card.IsJoker ? DrawSuitCard() : card;
    }
}
