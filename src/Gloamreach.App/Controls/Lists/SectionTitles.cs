/*
 * Makes list headers from enum members, using the member's own name in the plural unless a case
 * gives another title.
 */
using Gloamreach.Rules;

namespace Gloamreach.App.Controls;

/// <summary>The headers under which the lists group their cards.</summary>
internal static class SectionTitles
{
    public static string Of(Station station) => Plural(station);

    public static string Of(CrewPanel panel) => panel == CrewPanel.Leader ? "Leader" : Plural(panel);

    public static string Of(ListPanel panel) => panel switch
    {
        ListPanel.UpgradesAToG => "Upgrades A–G",
        ListPanel.UpgradesHToR => "Upgrades H–R",
        ListPanel.UpgradesSToZ => "Upgrades S–Z",
        ListPanel.Upgrades => "Upgrades",
        _ => Plural(panel),
    };

    /// <summary>
    /// Matching on the name lets one method serve different enums: Henchman gives Henchmen, while a
    /// name without a case takes an s.
    /// </summary>
    private static string Plural(Enum kind) => kind.ToString() switch
    {
        nameof(Station.Henchman) => "Henchmen",
        nameof(CrewPanel.Mercenary) => "Mercenaries",
        var name => name + "s",
    };
}
