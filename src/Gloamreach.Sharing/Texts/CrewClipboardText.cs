/*
 * Builds the list from the top down: faction, crew name with soulstone pool, then each member with
 * its upgrades indented below, taking model names and costs from the catalogue and those of
 * upgrades from the crew itself.
 */
using System.Globalization;
using System.Text;

namespace Gloamreach.Sharing;

/// <summary>
/// A crew as a list for people to read. It gives the printed costs, and leaves out cards that the catalogue lacks.
/// </summary>
public static class CrewClipboardText
{
    public static string Write(Crew crew, Catalogue catalogue)
    {
        var text = new StringBuilder();
        text.Append(CultureInfo.InvariantCulture, $"Declared Faction: {crew.Faction} \n");
        AppendCost(text, $"Crew Name: {crew.Name}", crew.SoulstonePool);
        // Without a leader the list ends after the two heading lines, even if the crew has other
        // members.
        if (crew.Leader is null)
        {
            return text.ToString();
        }

        foreach (var member in crew.AllMembers())
        {
            // Skipping a member drops its upgrades from the list too.
            if (catalogue.FindModel(member.ModelId) is not { } card)
            {
                continue;
            }

            if (member == crew.Leader)
            {
                text.Append(CultureInfo.InvariantCulture, $"Leader: {card.Name} - Cache:({card.Cache})\n");
            }
            else
            {
                AppendCost(text, card.Name, card.SoulstoneCost);
            }

            member.Upgrades.ForEach(upgrade => AppendCost(text, $"   {upgrade.Name}", upgrade.SoulstoneCost));
        }

        return text.ToString();
    }

    private static void AppendCost(StringBuilder text, string label, int soulstones) =>
        text.Append(CultureInfo.InvariantCulture, $"{label} {soulstones}ss \n");
}
