/*
 * Keeps an event's operator, size, timing and format, and is copied along with its Tournament.
 */
namespace Gloamreach.Domain;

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

    /// <summary>
    /// A shallow copy is enough because the members are values or immutable strings; a list added
    /// here would be shared until it is copied by hand.
    /// </summary>
    public RunningEvent Clone() => (RunningEvent)MemberwiseClone();
}
