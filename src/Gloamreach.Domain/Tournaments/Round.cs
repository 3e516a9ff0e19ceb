namespace Gloamreach.Domain;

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
        copy.Pairings = Pairings.ConvertAll(pairing => pairing.Clone());
        copy.SchemeIds = [.. SchemeIds];
        return copy;
    }
}

/// <summary>Two players set against each other at a table, the first player first.</summary>
public sealed class Pairing
{
    public Guid[] Player_UserInfo_Ids { get; set; } = [];
    public int TableNumber { get; set; }

    public Pairing Clone() => (Pairing)MemberwiseClone();
}

/// <summary>A pairing row of the web API.</summary>
public sealed class JsonRoundPairing
{
    public Guid Player1_Id { get; set; }
    public Guid Player2_Id { get; set; }
    public int TableNumber { get; set; }
    public int RoundNumber { get; set; }

    public Pairing ToPairing() => new() { Player_UserInfo_Ids = [Player1_Id, Player2_Id], TableNumber = TableNumber };
}

public static class PairingExtension
{
    public static void Shuffle<T>(this IList<T> items, Random random)
    {
        for (var last = items.Count - 1; last > 0; last--)
        {
            var drawn = random.Next(last + 1);
            (items[drawn], items[last]) = (items[last], items[drawn]);
        }
    }
}
