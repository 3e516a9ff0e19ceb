/*
 * Checks which panels a PanelRing holds for a connection type and a pair of crews, and that its
 * neighbours wrap round, by writing the opening panel between its left and right neighbours as one
 * string.
 */
namespace Gloamreach.Rules.Tests;

public sealed class PanelRingTests
{
    /// <summary>
    /// A second crew without a first adds no panel, and a ring of one panel is its own neighbour on
    /// both sides.
    /// </summary>
    [Theory]
    [InlineData(EncounterConnectionType.Local, true, true, "Player2 < VictoryPoints > Player1")]
    [InlineData(EncounterConnectionType.Local, true, false, "Player1 < VictoryPoints > Player1")]
    [InlineData(EncounterConnectionType.Local, false, true, "VictoryPoints < VictoryPoints > VictoryPoints")]
    [InlineData(EncounterConnectionType.Tournament, true, true, "Player2 < Event > VictoryPoints")]
    [InlineData(EncounterConnectionType.Tournament, true, false, "Player1 < Event > VictoryPoints")]
    [InlineData(EncounterConnectionType.Tournament, false, false, "VictoryPoints < Event > VictoryPoints")]
    public void The_ring_holds_the_panels_that_the_game_has(
        EncounterConnectionType connection, bool first, bool second, string expected)
    {
        var ring = new PanelRing(new() { Player1Crew = first ? new() : null, Player2Crew = second ? new() : null }, connection);

        var opening = ring.Panels[0];
        Assert.Equal(expected, $"{ring.LeftOf(opening)} < {opening} > {ring.RightOf(opening)}");
        Assert.Equal(opening, ring.RightOf(ring.Panels[^1]));
    }
}
