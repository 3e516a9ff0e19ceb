namespace Gloamreach.Domain;

/// <summary>A drawn card as the records hold it: a number, the name of a suit, or "Red" or "Black" for a joker.</summary>
public static class CardValue
{
    /// <summary>How a deployment, a strategy or a scheme shows its card: a suit as its sprite tag, a joker as "J".</summary>
    public static string ToDisplay(string value) => value switch
    {
        nameof(Suit.Vorns) or nameof(Suit.Quells) or nameof(Suit.Skarls) or nameof(Suit.Lunets) => $"<sprite name={value}>",
        nameof(Suit.Red) or nameof(Suit.Black) => "J",
        _ => value,
    };
}
