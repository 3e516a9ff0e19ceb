/*
 * Holds as constants the titles that the off-faction code passes to HasRuleTitle.
 * CrewWideExceptions ties twelve of them to uncapped groups of models and uses Missivist and
 * SwornCortege for capped ones, while LeaderExceptions reads SloughwaterLackeys a second time to
 * choose how Vashoula's hires are judged.
 */
namespace Gloamreach.Rules;

/// <summary>The titles of rules, printed on upgrades, that open a crew to other factions' models.</summary>
public static class RuleTitles
{
    public const string Alebash = "Alebash";
    public const string CrammingCircle = "Cramming Circle";
    public const string HeartOfRimefall = "Heart of Rimefall";
    public const string Missivist = "Missivist";
    public const string ShelterTheBrood = "Shelter the Brood";
    public const string Shucklet = "Shucklet";
    public const string ShunlingOfBlood = "Shunling of Blood";
    public const string ShunlingOfBone = "Shunling of Bone";
    public const string ShunlingOfIron = "Shunling of Iron";
    public const string SloughwaterLackeys = "Sloughwater Lackeys";
    public const string SneakthroughLost = "Sneakthrough (Lost)";
    public const string SwornCortege = "Sworn Cortege";
    public const string TheAcolyteAndTheTutor = "The Acolyte And The Tutor";
    public const string TheVisagesOfNullity = "The Visages of Nullity";
}
