/*
 * Gives the rules one spelling for each upgrade they test for, and adds two ready lists: upgrades
 * that take no slot and upgrades that are barred from purchase. The off-faction code looks for
 * some of these names across the whole crew and for others on the leader alone, so the same
 * upgrade held elsewhere may open nothing.
 */
namespace Gloamreach.Rules;

/// <summary>The upgrades that a rule singles out.</summary>
public static class UpgradeNames
{
    public const string AkaCorvianPellock = "AKA, Corvian Pellock";
    public const string CourtlyUmbrage = "Courtly Umbrage";
    public const string DealAtTheDuskmeet = "Deal At The Duskmeet";
    public const string Feintling = "Feintling";
    public const string FleetingBulwark = "Fleeting Bulwark";
    /// <summary>
    /// Counts only when the leader holds it; it then opens Academic and Beast models that are not
    /// Urchlets.
    /// </summary>
    public const string GurneyVolunteers = "Gurney Volunteers";
    public const string LookalikeUnderstudy = "Lookalike Understudy";
    public const string Lumel = "Lumel";
    public const string MirageQuarry = "Mirage Quarry";
    public const string Moleshade = "Moleshade";
    public const string NoParleyance = "No Parleyance";
    public const string Nulltide = "Nulltide";
    public const string OneBoarAgainstEveryone = "One Boar Against Everyone";
    public const string QuietusBond = "Quietus Bond";
    public const string RivenLocket = "Riven Locket";
    public const string RootlessOracle = "Rootless Oracle";
    public const string ScryglassAugury = "Scryglass Augury";
    public const string SideshowBruin = "Sideshow Bruin";
    /// <summary>
    /// Works from anywhere in the crew, unlike the upgrades that LeaderExceptions asks the leader
    /// for.
    /// </summary>
    public const string SigilwrightAssets = "Sigilwright Assets";
    public const string SkelderOfTheDamned = "Skelder of the Damned";
    public const string SkewedActuality = "Skewed Actuality";
    public const string Stopcog = "Stopcog";
    public const string TheKnackOfBlather = "The Knack Of Blather";
    public const string TheThrottlingGrievance = "The Throttling Grievance";
    public const string Umbrel = "Umbrel";
    /// <summary>
    /// Alters Gurney Volunteers when the leader holds both: Carrion Pugling leaves the group, and
    /// surcharged mercenaries start to fill its places.
    /// </summary>
    public const string UnderTheStopwatch = "Under The Stopwatch";
    public const string WoebegoneLament = "Woebegone Lament";

    /// <summary>These take no upgrade slot. "Stop Cog" is another card than <see cref="Stopcog"/>.</summary>
    public static IReadOnlyList<string> UpgradesNoLimitRestriction { get; } =
        ["Stop Cog", QuietusBond, Feintling, MirageQuarry, FleetingBulwark];

    /// <summary>No crew may buy these.</summary>
    public static IReadOnlyList<string> InvalidUpgradeNames { get; } =
    [
        "Hale Tincture", "The Weasels Tooth", "Remnantine", "Dainty Frillsome Parasol", "Murk Burrow", "Ash Vauntling",
        "Spirit Vauntling", "Scrapquilt Mail", "Pistonwork", "Cogscript Mandate", "Sightline Apparatus", "Bone Vauntling",
        "Blood Vauntling",
    ];
}
