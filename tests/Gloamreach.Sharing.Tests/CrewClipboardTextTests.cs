/*
 * Checks the crew text made for the clipboard, which takes names and costs from the catalogue and
 * skips cards that are not in it.
 */
namespace Gloamreach.Sharing.Tests;

public class CrewClipboardTextTests
{
    /// <summary>
    /// The space before each line break belongs to the format.
    /// </summary>
    private const string Heading = "Declared Faction: Vellard \nCrew Name: Test Crew 50ss \n";

    private static readonly ModelCard Judge = Make.Master("Judge", cache: 4);
    private static readonly ModelCard Sellsword = Make.Mercenary("Sellsword", cost: 7);

    [Fact]
    public void The_text_lists_printed_costs_whatever_was_paid()
    {
        var crew = Make.Crew(Judge, Sellsword);
        // The reduced upgrade must still show 2ss, and the member with the raised cost below its
        // printed 7ss.
        crew.Leader!.Upgrades.Add(Make.Upgrade("Writ", 2).With(upgrade => upgrade.HasBeenReducedToZero = true));
        crew.CrewMakeup[0].HasIncreasedCost = true;
        crew.CrewMakeup[0].Upgrades.Add(Make.Upgrade("Knife", 1));

        Assert.Equal(
            Heading + "Leader: Judge - Cache:(4)\n   Writ 2ss \nSellsword 7ss \n   Knife 1ss \n",
            CrewClipboardText.Write(crew, new([Judge, Sellsword])));
    }

    [Fact]
    public void Members_follow_an_unknown_leader_but_not_a_missing_one()
    {
        var catalogue = new Catalogue([Sellsword]);

        // Judge and Lost are not in this catalogue, so their lines are dropped and Sellsword still
        // follows. With no leader at all, not even the known Sellsword is listed.
        Assert.Equal(
            Heading + "Sellsword 7ss \n",
            CrewClipboardText.Write(Make.Crew(Judge, Make.Model("Lost"), Sellsword), catalogue));
        Assert.Equal(Heading, CrewClipboardText.Write(Make.Crew(null, Sellsword), catalogue));
    }
}
