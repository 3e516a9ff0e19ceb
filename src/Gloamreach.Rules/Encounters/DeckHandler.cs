/*
 * Builds the deck, shuffles it and deals from it. A drawn card stays out until InitializeDeck
 * builds the deck again, and ShuffleDeck only reorders what is left.
 */
namespace Gloamreach.Rules;

/// <summary>The 54 cards from which encounters are flipped. The deck is empty until it is initialised.</summary>
public sealed class DeckHandler(Random random)
{
    private static readonly Suit[] Suits = [Suit.Vorns, Suit.Quells, Suit.Skarls, Suit.Lunets];

    private readonly List<Card> _cards = [];

    public IReadOnlyList<Card> MainDeck => _cards;

    public void InitializeDeck()
    {
        _cards.Clear();
        // Thirteen values in four suits give 52 cards, and the two jokers make 54.
        _cards.AddRange(Enumerable.Range(1, Card.HighestValue).SelectMany(value => Suits.Select(suit => new Card(suit, value))));
        _cards.AddRange([Card.RedJoker, Card.BlackJoker]);
    }

    public void ShuffleDeck(int times)
    {
        for (var pass = 0; pass < times; pass++)
        {
            // One pass draws the deck empty in random order and then refills it.
            var shuffled = new List<Card>(_cards.Count);
            while (_cards.Count > 0)
            {
                shuffled.Add(RetrieveRandomCard());
            }

            _cards.AddRange(shuffled);
        }
    }

    /// <summary>Takes a card out of the deck, from any position.</summary>
    public Card RetrieveRandomCard()
    {
        // The upper bound is exclusive, so each position can come up. On an empty deck the
        // position is 0 and the indexer throws.
        var position = random.Next(0, _cards.Count);
        var card = _cards[position];
        _cards.RemoveAt(position);
        return card;
    }

    public void DisplayMainDeck(TextWriter log)
    {
        log.WriteLine($"Deck size: {_cards.Count}");
        _cards.ForEach(card => log.WriteLine(card));
    }
}
