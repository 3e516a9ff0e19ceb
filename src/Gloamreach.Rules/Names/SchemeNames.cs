namespace Gloamreach.Rules;

/// <summary>The schemes that a rule singles out.</summary>
public static class SchemeNames
{
    /// <summary>In a paired format it goes with Skarls and with both jokers.</summary>
    public const string SentriedTrove = "Sentried Trove";
}
