namespace Gloamreach.Domain;

/// <summary>One entrant of an event, with their crew and results.</summary>
public sealed class TournamentPlayer
{
    /// <summary>The player's user id, by which pairings and results refer to them.</summary>
    public Guid Player_Id { get; set; }
    public UserInfo? UserInfo { get; set; }
    public string? Group { get; set; }
    public Faction SelectedFaction { get; set; }
    public TournamentCrew? Crew { get; set; }
    public string? QuorvelId { get; set; }
    public bool IsAppUser { get; set; }
    public int Rank { get; set; }
    public List<RoundInfo> RoundsInfo { get; set; } = [];
    public bool HasCheckedIn { get; set; }

    public bool IsAvailable => HasCheckedIn && !RoundsInfo.Exists(result => result.IsDisqualified || result.IsDropped);

    /// <summary>A copy of the player's place in the event, without their identity.</summary>
    public TournamentPlayer Clone() => new()
    {
        Group = Group,
        SelectedFaction = SelectedFaction,
        QuorvelId = QuorvelId,
        Rank = Rank,
        HasCheckedIn = HasCheckedIn,
        Crew = Crew?.Clone(),
        RoundsInfo = RoundsInfo.ConvertAll(result => result.Clone()),
    };
}
