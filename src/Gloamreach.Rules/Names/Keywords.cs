/*
 * Holds the characteristics as compile-time constants, so that rules share one spelling and can
 * use them in patterns and other constant expressions. The compiler writes each value into the
 * code that uses it, so an assembly that refers to this one keeps the old text until it is built
 * again.
 */
namespace Gloamreach.Rules;

/// <summary>The characteristics that a rule singles out, on a model or in the text of a restriction.</summary>
public static class Keywords
{
    public const string Academic = "Academic";
    public const string Beast = "Beast";
    public const string BlackSheep = "Black Sheep";
    public const string Construct = "Construct";
    public const string Cursed = "Cursed";
    public const string Darkened = "Darkened";
    /// <summary>
    /// The hyphen belongs to the text, whereas Black Sheep is written with a space; an ordinal
    /// comparison tells the two apart.
    /// </summary>
    public const string DovNai = "Dov-Nai";
    public const string DuskmeetSeven = "Duskmeet Seven";
    public const string Fae = "Fae";
    public const string Fenghast = "Fenghast";
    public const string Foundry = "Foundry";
    public const string Guardsman = "Guardsman";
    public const string Horseman = "Horseman";
    public const string Hound = "Hound";
    /// <summary>
    /// An identifier cannot hold an ampersand, so the name spells it out and only the value has the
    /// sign.
    /// </summary>
    public const string KAndVB = "K&VB";
    public const string Living = "Living";
    public const string Lost = "Lost";
    public const string Mimic = "Mimic";
    public const string Nihilist = "Nihilist";
    public const string NinthLotus = "Ninth-Lotus";
    public const string Puppet = "Puppet";
    public const string Retainer = "Retainer";
    public const string Showgirl = "Showgirl";
    public const string Tormented = "Tormented";
    public const string Undead = "Undead";
    public const string Urchlet = "Urchlet";
    public const string Void = "Void";
    public const string Woe = "Woe";
    public const string ZephyrBrigand = "Zephyr Brigand";
}
