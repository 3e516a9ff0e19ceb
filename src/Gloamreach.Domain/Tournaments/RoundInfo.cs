/*
 * Records the points, opponent, table and special outcomes of a player's round. A single result
 * with IsDisqualified or IsDropped makes TournamentPlayer.IsAvailable false for the whole event;
 * IsForfeited does not.
 */
namespace Gloamreach.Domain;

/// <summary>One player's result in one round.</summary>
public sealed class RoundInfo
{
    public Guid Id { get; set; } = Guid.NewGuid();
    public int Differential { get; set; }
    public int RoundNumber { get; set; }
    public Guid Opponent_Id { get; set; }
    public int TableNumber { get; set; }
    public int TournamentPoints { get; set; }
    public int VictoryPoints { get; set; }
    public bool IsForfeited { get; set; }
    public bool IsDisqualified { get; set; }
    public bool IsDropped { get; set; }
    public bool IsGivenBye { get; set; }
    public bool HasPlayedRinger { get; set; }
    public List<string>? SelectedSchemes { get; set; }

    /// <summary>
    /// Keeps the id, and SelectedSchemes stays the same list in both copies.
    /// </summary>
    public RoundInfo Clone() => (RoundInfo)MemberwiseClone();
}
