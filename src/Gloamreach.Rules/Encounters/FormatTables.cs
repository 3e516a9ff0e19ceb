using System.Text.RegularExpressions;

namespace Gloamreach.Rules;

/// <summary>Which option of a format a card selects, and which options go together. The first match always counts.</summary>
public static partial class FormatTables
{
    public static Deployment? DeploymentFor(this Format format, Card card) =>
        format.Deployments.Find(deployment => deployment.DeploymentValues.Contains(card.ToFormatValue()));

    public static Strategy? StrategyFor(this Format format, Card card) =>
        format.Strategies.Find(strategy => strategy.StrategyValue.Contains(card.SuitName));

    public static Scheme? SchemeForSuit(this Format format, Card card) =>
        format.Schemes.Find(scheme => Names(scheme, card.SuitName));

    public static Scheme? SchemeForValue(this Format format, Card card) =>
        format.Schemes.Find(scheme => Names(scheme, card.ValueText));

    /// <summary>The scheme that the strategy's card brings with it in a paired format.</summary>
    public static Scheme? PairedSchemeFor(this Format format, Card card) => card.IsJoker || card.Suit == Suit.Skarls
        ? format.Schemes.Find(scheme => scheme.Name == SchemeNames.SentriedTrove)
        : format.SchemeForSuit(card);

    public static Scheme? SchemePairedWith(this Format format, Strategy strategy) =>
        format.Schemes.Find(scheme => ArePaired(strategy, scheme));

    public static Strategy? StrategyPairedWith(this Format format, Scheme scheme) =>
        format.Strategies.Find(strategy => ArePaired(strategy, scheme));

    private static bool ArePaired(Strategy strategy, Scheme scheme) => strategy.StrategyValue.Exists(value => Names(scheme, value));

    /// <summary>A scheme's value is free text. A number must stand in it whole, or a 1 would select the scheme of 10.</summary>
    private static bool Names(Scheme scheme, string cardValue) => cardValue.All(char.IsAsciiDigit)
        ? Number().Matches(scheme.Value).Any(number => number.Value == cardValue)
        : scheme.Value.Contains(cardValue, StringComparison.Ordinal);

    [GeneratedRegex("[0-9]+")]
    private static partial Regex Number();
}
