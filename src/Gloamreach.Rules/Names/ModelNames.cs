/*
 * Gathers model names as compile-time constants, so that a rule refers to a model by an identifier
 * and the exact text stands in one place. The identifiers drop spaces, full stops and brackets, so
 * the text cannot be rebuilt from them with nameof. Some values are a single word and others a
 * full name, and one can be contained in another, which matters when a name is matched by a part
 * of it.
 */
namespace Gloamreach.Rules;

/// <summary>The models that a rule singles out, by their name or a part of it.</summary>
public static class ModelNames
{
    public const string AmalieDuFerrand = "Amalie Du Ferrand";
    public const string AnandTirumesh = "Anand Tirumesh";
    public const string AnselmVorrow = "Anselm Vorrow";
    public const string Aurenne = "Aurenne";
    public const string BertieDuPlessy = "Bertie DuPlessy";
    public const string BrakkaBoar = "Brakka Boar";
    public const string BrakkaHare = "Brakka Hare";
    public const string Brumley = "Brumley";
    public const string CarrionPugling = "Carrion Pugling";
    public const string Ciarnan = "Ciarnan";
    public const string CinderGulchRampager = "Cinder Gulch Rampager";
    public const string Corvian = "Corvian";
    public const string Daskin = "Daskin";
    public const string DrAmbrecourt = "Dr. Ambrecourt";
    /// <summary>
    /// This text is also the start of GrandDrassik's value: a search for it with Contains finds
    /// "Drassik (50+ SS)" as well, while an equality test tells the two apart.
    /// </summary>
    public const string Drassik = "Drassik";
    public const string EmoryRuskwood = "Emory Ruskwood";
    public const string Fitzvarden = "Fitzvarden";
    public const string Fizzick = "Fizzick";
    public const string GloamreachRat = "Gloamreach Rat";
    /// <summary>
    /// The bracketed part belongs to the name; in a regular expression its brackets and plus sign
    /// would need escaping.
    /// </summary>
    public const string GrandDrassik = "Drassik (50+ SS)";
    public const string GrottyLurchling = "Grotty Lurchling";
    public const string HollisVantry = "Hollis Vantry";
    public const string KnellProvost = "Knell Provost";
    public const string MaribelAshgrove = "Maribel Ashgrove";
    public const string MissApprehend = "Miss Apprehend";
    public const string MrTolliver = "Mr. Tolliver";
    public const string Orsolin = "Orsolin";
    public const string OsrithOfTheVoid = "Osrith of the Void";
    public const string OttilieOfAshes = "Ottilie of Ashes";
    public const string OttilieOfBlood = "Ottilie of Blood";
    public const string QiaoLirun = "Qiao Lirun";
    public const string Quenna = "Quenna";
    public const string QuillmoorMage = "Quillmoor Mage";
    /// <summary>
    /// "The" has a capital here but not in "Osrith of the Void", which an ordinal comparison does
    /// not overlook.
    /// </summary>
    public const string RyouzenTheCastellan = "Ryouzen The Castellan";
    public const string ShenKaolu = "Shen Kaolu";
    public const string Stitchwife = "Stitchwife";
    public const string TheVaskerilBeast = "The Vaskeril Beast";
    public const string Vashoula = "Vashoula";
    public const string VeladorDeOsarios = "Velador de Osarios";
    public const string VellardAutopsy = "Vellard Autopsy";
    public const string VellardGuard = "Vellard Guard";
    public const string VellardLawyer = "Vellard Lawyer";
    public const string VoidSkitterling = "Void Skitterling";
    public const string Yorishi = "Yorishi";
}
