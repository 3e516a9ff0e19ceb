/*
 * Builds a tournament from the catalogue's default format and the demo entrants. Create runs its
 * helpers in a fixed order: Seat writes a round's pairings and adds a RoundInfo to each seated
 * player, Score fills in the first of those and derives the ranks, and the second Seat pairs by
 * rank. The steps pass their results on by changing the same player and round objects, so their
 * order matters.
 */
using Gloamreach.ContentPacker;
using Gloamreach.Domain;
using Gloamreach.Rules;

namespace Gloamreach.DevServer;

/// <summary>
/// An event of sixteen players in its second round. One of them dropped out after the first, which leaves Tobias with a bye.
/// </summary>
public static class DemoEvent
{
    private const int Pool = 50;
    private const int PointsForAWin = 3;

    /// <summary>The first round's victory points, in the order of the entrants, who met their neighbours in that list.</summary>
    private static readonly int[] FirstRoundScores = [8, 5, 4, 7, 9, 3, 6, 6, 5, 7, 10, 6, 4, 5, 1, 8];

    public static Guid Id { get; } = Guid.Parse("7e0e0001-d05c-4a11-b0a7-000000000016");

    public static Tournament Create(Catalogue catalogue)
    {
        var format = catalogue.DefaultFormat() ?? throw new KeyNotFoundException("The catalogue has no default format.");
        // A list, because the later steps change these player objects; a lazy query would call
        // ToPlayer again on each pass.
        var players = DemoEntrant.All.Select(entrant => entrant.ToPlayer(catalogue, Pool)).ToList();
        var (first, second) = (Draw(1, format), Draw(2, format));

        Seat(first, players);
        Score(players);
        first.HasCompleted = true;
        players.Single(player => player.UserInfo!.LastName == "Quill").RoundsInfo[0].IsDropped = true;
        // The sort reads every player before the first table is seated, so the entries that Seat
        // adds cannot affect the filter. Fifteen players make seven pairs, and the lowest rank
        // sits alone at table 8.
        Seat(second, players.Where(player => player.IsAvailable).OrderBy(player => player.Rank));

        return new Tournament
        {
            Id = Id,
            ScheduledDate = new DateTime(2026, 10, 31, 10, 0, 0),
            Players = players,
            Rounds = [first, second],
            RunningEvent = new RunningEvent
            {
                Name = "The Lamplighters' Open",
                TournamentOperatorFirstName = "Hester",
                TournamentOperatorLastName = "Vane",
                Soulstones = Pool,
                TournamentRounds = 4,
                TotalRoundTime = TimeSpan.FromMinutes(90),
                Tables = first.Pairings.Count,
                Format_Id = format.Id,
            },
        };
    }

    private static Round Draw(int number, Format format)
    {
        var drawn = new Encounter();
        // The round number as seed gives the generator the same random sequence on each run.
        new FormatGenerator(new Random(number)).GenerateFormat(format, drawn);
        return new Round
        {
            Id = StableId.For(Id, $"Round {number}"),
            Number = number,
            HasStarted = true,
            DeploymentId = drawn.Deployment!.Id,
            StrategyId = drawn.Strategy!.Id,
            SchemeIds = drawn.Schemes.ConvertAll(scheme => scheme.Id),
        };
    }

    /// <summary>Pairs neighbours, from table 1 on; a player who is left over gets the bye.</summary>
    private static void Seat(Round round, IEnumerable<TournamentPlayer> players)
    {
        foreach (var table in players.Chunk(2))
        {
            // Guid.Empty fills the second place of a bye, so one id differs from the player's own
            // and Single below finds it.
            Guid[] ids = [table[0].Player_Id, table.ElementAtOrDefault(1)?.Player_Id ?? Guid.Empty];
            round.Pairings.Add(new Pairing { Player_UserInfo_Ids = ids, TableNumber = round.Pairings.Count + 1 });
            foreach (var player in table)
            {
                player.RoundsInfo.Add(new RoundInfo
                {
                    RoundNumber = round.Number,
                    TableNumber = round.Pairings.Count,
                    Opponent_Id = ids.Single(id => id != player.Player_Id),
                    IsGivenBye = table.Length == 1,
                });
            }
        }
    }

    /// <summary>
    /// Needs a first round without a bye, since an opponent who is not found gives index -1 and the
    /// lookup throws. Scores of 8 and 5 give differentials of 3 and -3, worth 3 and 0 points.
    /// </summary>
    private static void Score(List<TournamentPlayer> players)
    {
        foreach (var (place, player) in players.Index())
        {
            var result = player.RoundsInfo[0];
            result.VictoryPoints = FirstRoundScores[place];
            var opponentsPlace = players.FindIndex(other => other.Player_Id == result.Opponent_Id);
            result.Differential = result.VictoryPoints - FirstRoundScores[opponentsPlace];
            result.TournamentPoints = result.Differential > 0 ? PointsForAWin : result.Differential == 0 ? 1 : 0;
        }

        // Victory points decide between equal differentials: at +3, a score of 8 takes rank 4 and
        // a 7 rank 5. The sort is stable, so full ties keep the entrants' order.
        var standings = players.OrderByDescending(player => (player.RoundsInfo[0].Differential, player.RoundsInfo[0].VictoryPoints));
        foreach (var (place, player) in standings.Index())
        {
            player.Rank = place + 1;
        }
    }
}
