/*
 * Copies four named strategies from one format's list to the end of another's, matching formats
 * and strategies by exact, case-sensitive name and reporting missing ones on the error console
 * instead of throwing.
 */
namespace Gloamreach.Storage;

/// <summary>The 2018 tournament pack also plays four strategies of the 2017 pack. Applied in memory at every start.</summary>
internal static class TournamentPackPatch
{
    private const string TargetPack = "Harrowline 2018";
    private const string SourcePack = "Harrowline 2017";

    private static readonly string[] SharedStrategies = ["Pluckaway", "Crownseeker", "Watch the Hoardpile", "Meddlework"];

    /// <summary>
    /// Call once per loaded list: nothing checks whether the target already has a strategy, so a
    /// second call would append them again.
    /// </summary>
    public static void LoadAdditionalHarrowline2018Data(List<Format> formats, ErrorConsole console)
    {
        var target = formats.Find(format => format.FormatNameDisplay == TargetPack);
        var source = formats.Find(format => format.FormatNameDisplay == SourcePack);
        if (target is null || source is null)
        {
            // With both packs missing, only the target is named.
            console.LogErrorMessageToScreen($"The format \"{(target is null ? TargetPack : SourcePack)}\" is missing from the catalogue.");
            return;
        }

        foreach (var name in SharedStrategies)
        {
            if (source.Strategies.Find(strategy => strategy.StrategyName == name) is { } strategy)
            {
                target.Strategies.Add(strategy);
            }
            else
            {
                // The loop goes on, so one missing name does not hold back the others.
                console.LogErrorMessageToScreen($"The strategy \"{name}\" is missing from \"{SourcePack}\".");
            }
        }
    }
}
