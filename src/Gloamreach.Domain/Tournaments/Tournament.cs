namespace Gloamreach.Domain;

/// <summary>An event as downloaded from the web API; no local file stores it.</summary>
public sealed class Tournament
{
    public Guid Id { get; set; }
    public List<TournamentPlayer> Players { get; set; } = [];
    public List<Round> Rounds { get; set; } = [];
    public RunningEvent? RunningEvent { get; set; }
    public DateTime ScheduledDate { get; set; }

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

/// <summary>The live settings of an event.</summary>
public sealed class RunningEvent
{
    public Guid Id { get; set; } = Guid.NewGuid();
    public Guid TournamentOperatorId { get; set; }
    public string? TournamentOperatorFirstName { get; set; }
    public string? TournamentOperatorLastName { get; set; }
    public string? Name { get; set; }
    public int Soulstones { get; set; }
    public int TournamentRounds { get; set; }
    public TimeSpan TotalRoundTime { get; set; }
    public DateTime OriginalStartTime { get; set; }
    public TimeSpan ElapsedPauseTime { get; set; }
    public int Tables { get; set; }
    public Guid Format_Id { get; set; }
    public int Rotation_Id { get; set; }

    public RunningEvent Clone() => (RunningEvent)MemberwiseClone();
}
