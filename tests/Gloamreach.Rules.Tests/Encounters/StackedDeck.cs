/*
 * Queues the answers that Next will give, in the order in which a deck is expected to ask: zeros
 * for the opening shuffles, the opening draws, the same for the schemes, then the raw positions.
 */
namespace Gloamreach.Rules.Tests;

/// <summary>A random source under which shuffles change nothing and the draws give the stated cards.</summary>
internal sealed class StackedDeck : Random
{
    private readonly Queue<int> _answers = new();

    public StackedDeck(Card[] opening, Card[] forSchemes, params int[] positions)
    {
        Stack(shuffles: 4, opening);
        Stack(shuffles: 2, forSchemes);
        Array.ForEach(positions, _answers.Enqueue);
    }

    public override int Next(int minValue, int maxValue)
    {
        var answer = _answers.Dequeue();
        Assert.InRange(answer, minValue, maxValue - 1);
        return answer;
    }

    private void Stack(int shuffles, Card[] cards)
    {
        var deck = new DeckHandler(this);
        deck.InitializeDeck();
        var left = deck.MainDeck.ToList();
        for (var step = 0; step < shuffles * left.Count; step++)
        {
            _answers.Enqueue(0);
        }

        foreach (var card in cards)
        {
            // An index counts only the cards still undrawn: drawing the top two cards queues 0 and
            // 0, as the second moves up.
            _answers.Enqueue(left.IndexOf(card));
            left.Remove(card);
        }
    }
}
