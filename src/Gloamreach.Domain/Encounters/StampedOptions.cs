namespace Gloamreach.Domain;

/// <summary>Copies of a format's options that carry the card which selected them.</summary>
public static class StampedOptions
{
    /// <summary>The stamp of an option that was chosen by hand.</summary>
    public const string NoCard = "";

    public static Deployment Stamped(this Deployment deployment, string cardValue)
    {
        var copy = deployment.Clone();
        copy.SelectedCardValue = cardValue;
        return copy;
    }

    public static Strategy Stamped(this Strategy strategy, string cardValue)
    {
        var copy = strategy.Clone();
        copy.SelectedCardValue = cardValue;
        return copy;
    }

    public static Scheme Stamped(this Scheme scheme, string cardValue)
    {
        var copy = scheme.Clone();
        copy.SelectedCardValue = cardValue;
        return copy;
    }
}
