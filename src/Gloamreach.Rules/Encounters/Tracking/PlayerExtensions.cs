/*
 * Maps a player to that side's own property of the encounter, where a value other than One gives
 * player two's.
 */
namespace Gloamreach.Rules;

/// <summary>The parts of an encounter that each player has one of.</summary>
public static class PlayerExtensions
{
    public static Crew? CrewOf(this Encounter encounter, Player player) =>
        player == Player.One ? encounter.Player1Crew : encounter.Player2Crew;

    /// <summary>
    /// AddNote, EditNote and DeleteNote change this list in place, so it must be the encounter's
    /// own and not a copy.
    /// </summary>
    public static List<EncounterNote> NotesOf(this Encounter encounter, Player player) =>
        player == Player.One ? encounter.Player1Notes : encounter.Player2Notes;

    public static List<Guid> ChosenSchemesOf(this Encounter encounter, Player player) =>
        player == Player.One ? encounter.Player1ChosenSchemes : encounter.Player2ChosenSchemes;
}
