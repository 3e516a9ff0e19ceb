/*
 * Gathers an event's players, rounds and live settings, and copies them by calling Clone on each
 * part.
 */
namespace Gloamreach.Domain;

/// <summary>An event as downloaded from the web API; no local file stores it.</summary>
public sealed class Tournament
{
    public Guid Id { get; set; }
    public List<TournamentPlayer> Players { get; set; } = [];
    public List<Round> Rounds { get; set; } = [];
    public RunningEvent? RunningEvent { get; set; }
    public DateTime ScheduledDate { get; set; }

    /// <summary>
    /// The count check matters because TrueForAll is true for an empty list: an event without
    /// rounds would otherwise be completed.
    /// </summary>
    public bool HasCompleted => Rounds.Count > 0 && Rounds.TrueForAll(round => round.HasCompleted);

    public Tournament Clone() => new()
    {
        Id = Id,
        ScheduledDate = ScheduledDate,
        Players = Players.ConvertAll(player => player.Clone()),
        Rounds = Rounds.ConvertAll(round => round.Clone()),
        RunningEvent = RunningEvent?.Clone(),
    };
}
