/*
 * Turns a flat pairing row into a Pairing, keeping player 1 in front.
 */
namespace Gloamreach.Domain;

/// <summary>A pairing row of the web API.</summary>
public sealed class JsonRoundPairing
{
    public Guid Player1_Id { get; set; }
    public Guid Player2_Id { get; set; }
    public int TableNumber { get; set; }
    /// <summary>
    /// Not part of the Pairing, so the caller must use it to find the right round before
    /// converting.
    /// </summary>
    public int RoundNumber { get; set; }

    public Pairing ToPairing() => new() { Player_UserInfo_Ids = [Player1_Id, Player2_Id], TableNumber = TableNumber };
}
