namespace Gloamreach.Rules;

/// <summary>
/// A test of a model that has been put once to every model of a catalogue snapshot, so that a check of the whole
/// catalogue reads its answers by position instead of asking again.
/// </summary>
internal sealed class KnownTest
{
    private readonly IReadOnlyDictionary<ModelCard, int> _positions;
    private readonly bool[] _answers;
    private readonly Func<ModelCard, bool> _test;

    public KnownTest(IReadOnlyDictionary<ModelCard, int> positions, Func<ModelCard, bool> test)
    {
        (_positions, _test) = (positions, test);
        _answers = new bool[positions.Count];
        foreach (var (card, position) in positions)
        {
            _answers[position] = test(card);
        }
    }

    /// <summary>The answer for the card at this position in the snapshot's models.</summary>
    public bool At(int position) => _answers[position];

    /// <summary>A card from outside the snapshot is put to the test itself.</summary>
    public bool Of(ModelCard card) => _positions.TryGetValue(card, out var position) ? _answers[position] : _test(card);
}
