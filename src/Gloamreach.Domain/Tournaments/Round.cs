/*
 * Describes a round by its number, progress flags, pairings and the ids of what is played. A
 * Tournament holds the rounds and counts as completed only when each of them has HasCompleted set.
 */
namespace Gloamreach.Domain;

/// <summary>One round of an event: what is played, and who plays whom.</summary>
public sealed class Round
{
    public Guid Id { get; set; } = Guid.NewGuid();
    public int Number { get; set; }
    public List<Pairing> Pairings { get; set; } = [];
    public bool HasCompleted { get; set; }
    public bool HasStarted { get; set; }
    public bool HasBeenChanged { get; set; }
    public Guid DeploymentId { get; set; }
    public Guid StrategyId { get; set; }
    public List<Guid> SchemeIds { get; set; } = [];

    public Round Clone()
    {
        var copy = (Round)MemberwiseClone();
        // MemberwiseClone copies only the list references, so both lists are rebuilt; otherwise
        // adding a pairing to the copy would add it here too.
        copy.Pairings = Pairings.ConvertAll(pairing => pairing.Clone());
        copy.SchemeIds = [.. SchemeIds];
        return copy;
    }
}
