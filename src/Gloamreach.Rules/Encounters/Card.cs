using System.Globalization;

namespace Gloamreach.Rules;

/// <summary>A card of the deck: 1 to 13 in a suit, 14 for the red joker and 15 for the black one.</summary>
public readonly record struct Card(Suit Suit, int Value)
{
    public const int HighestValue = 13;

    public static Card RedJoker => new(Suit.Red, 14);

    public static Card BlackJoker => new(Suit.Black, 15);

    public bool IsJoker => Value > HighestValue;

    public string SuitName => Suit.ToString();

    public string ValueText => Value.ToString(CultureInfo.InvariantCulture);

    /// <summary>The text by which a deployment lists this card: its number, or a joker's colour.</summary>
    public string ToFormatValue() => IsJoker ? SuitName : ValueText;

    /// <summary>The suit's sprite tag, or "J" for a joker.</summary>
    public string ToSuitDisplayValue() => Suit == Suit.None ? "" : CardValue.ToDisplay(SuitName);

    public override string ToString() => IsJoker ? $"{SuitName} joker" : $"{ValueText} of {SuitName}";
}
