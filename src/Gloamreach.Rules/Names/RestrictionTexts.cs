namespace Gloamreach.Rules;

/// <summary>The printed restrictions that a rule singles out, other than those that are <see cref="Keywords"/>.</summary>
public static class RestrictionTexts
{
    public const string Hexlocked = "Hexlocked";
}
