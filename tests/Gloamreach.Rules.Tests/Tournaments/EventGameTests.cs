/*
 * Checks how EventGame.Build turns a tournament and a catalogue into the encounter and the board
 * that one user sees. The constructor sets up a consistent event, each test bends it and then
 * calls the Build helper. The reload tests first take a game from Played and pass it back as the
 * previous one, to see which tracked values survive. xUnit makes a new instance for each test
 * case, so these changes do not leak into other cases.
 */
namespace Gloamreach.Rules.Tests;

public class EventGameTests
{
    private readonly Upgrade _upgrade = Make.Upgrade("Brass Knuckles");
    /// <summary>
    /// Three of each option give every round its own deployment and strategy, so options taken from
    /// the wrong round show up as a different id.
    /// </summary>
    private readonly Format _format = new()
    {
        Id = Guid.NewGuid(),
        Deployments = [.. Three(id => new Deployment { Id = id })],
        Strategies = [.. Three(id => new Strategy { Id = id })],
        Schemes = [.. Three(id => new Scheme { Id = id, Name = id.ToString() })],
    };

    private readonly TournamentPlayer _user;
    private readonly TournamentPlayer _rival;
    private readonly TournamentPlayer _third;
    private readonly Tournament _event;

    /// <summary>Round 2 is running: the user meets the rival at table 7, and the third player sits out at table 12.</summary>
    public EventGameTests()
    {
        (_user, _rival, _third) = (Entrant("Una", "Wick", rank: 2), Entrant("Rafe", "Ash", rank: 2), Entrant("Tam", "Moor", rank: 1));
        // The ringer belongs to round 1 and the bye to round 2. The board must read the record of
        // the running round, or it would show RINGER where BYE is expected.
        _third.RoundsInfo = [new() { RoundNumber = 1, HasPlayedRinger = true }, new() { RoundNumber = 2, IsGivenBye = true }];
        _event = new Tournament
        {
            Id = Guid.NewGuid(),
            RunningEvent = new() { Name = "Autumn Assize", Soulstones = 35, Format_Id = _format.Id },
            Players = [_user, _rival, _third],
            Rounds = [RoundOf(3), RoundOf(2), RoundOf(1)],
        };
        // RoundOf marks every round as started. Undoing that for round 3 and completing round 1
        // leaves round 2 as the only one that is started and not completed.
        _event.Rounds[0].HasStarted = false;
        _event.Rounds[2].HasCompleted = true;
    }

    /// <summary>
    /// Rounds are stored as 3, 2, 1, so index 1 is round 2. This stays round 2 even after a test
    /// has completed it.
    /// </summary>
    private Round Running => _event.Rounds[1];

    /// <summary>
    /// This is the pairing's own array, so writing to an element changes the event. Index 0 is the
    /// rival and index 1 the user.
    /// </summary>
    private Guid[] UsersPairing => Running.Pairings[0].Player_UserInfo_Ids;

    [Fact]
    public void The_game_has_the_running_rounds_options_and_the_users_crew_first()
    {
        var encounter = Build().Encounter;

        Assert.Equal((_event.Id, "Autumn Assize", 35), (encounter.Id, encounter.EncounterName, encounter.SoulstonePool));
        Assert.Equal((_format.Deployments[1].Id, _format.Strategies[1].Id), (encounter.Deployment!.Id, encounter.Strategy!.Id));
        // The round names scheme 2 before scheme 0, but they come out in the order of the format.
        Assert.Equal([_format.Schemes[0], _format.Schemes[2]], encounter.Schemes);
        // Victory points are written to the strategy during play, so the game needs its own copy,
        // or scores would end up in the format that the catalogue shares.
        Assert.NotSame(_format.Strategies[1], encounter.Strategy);
        // The pairing stores the rival first, yet the user's crew must become Player1Crew.
        Assert.Equal(("Wick", "Ash"), (encounter.Player1Crew!.Name, encounter.Player2Crew!.Name));
    }

    [Fact]
    public void Between_rounds_the_game_is_of_the_highest_round_and_only_standings_are_listed()
    {
        // Round 3 has not started, so completing round 2 leaves no round running. The game then
        // takes the highest number, 3, while RunningRound is null.
        Running.HasCompleted = true;

        var game = Build();

        Assert.Equal((3, null), (game.RoundNumber, game.Board.RunningRound));
        Assert.Empty(game.Board.Pairings);
        // Una and Rafe share rank 2. With no pairings to settle the tie they stay in the order of
        // Players, whereas a running round puts Rafe first.
        Assert.Equal(["Tam Moor", "Una Wick", "Rafe Ash"], game.Board.Standings.Select(line => line.Name));
    }

    /// <summary>
    /// Without rounds or a known format there are neither options nor crews, but a spectator still
    /// gets the options of the round. A bye leaves only the opponent out, and an unregistered crew
    /// leaves only the user's own side empty.
    /// </summary>
    [Theory]
    [InlineData("no rounds", false, false, false)]
    [InlineData("unknown format", false, false, false)]
    [InlineData("a spectator", true, false, false)]
    [InlineData("a bye", true, true, false)]
    [InlineData("no crew registered", true, false, true)]
    public void What_the_event_lacks_is_left_out(string lack, bool hasOptions, bool hasOwnCrew, bool hasOpponent)
    {
        // The lambdas below capture this local, so it must be read only after change has run.
        var userId = _user.Player_Id;
        Action change = lack switch
        {
            "no rounds" => _event.Rounds.Clear,
            "unknown format" => () => _event.RunningEvent!.Format_Id = Guid.NewGuid(),
            "a spectator" => () => userId = Guid.NewGuid(),
            "a bye" => () => userId = _third.Player_Id,
            _ => () => _user.Crew = null,
        };
        change();

        var encounter = Build(userId: userId).Encounter;

        Assert.Equal(
            (hasOptions, hasOwnCrew, hasOpponent),
            (encounter.Strategy is not null, encounter.Player1Crew is not null, encounter.Player2Crew is not null));
    }

    /// <summary>
    /// Unlike the gaps in the test above, these contradictions stop the build with an exception.
    /// That holds even where the fault lies with the rival's crew or in a pairing that the user is
    /// not part of.
    /// </summary>
    [Theory]
    [InlineData("no settings")]
    [InlineData("the user unpaired")]
    [InlineData("another player unpaired")]
    [InlineData("paired with themselves")]
    [InlineData("an unknown opponent")]
    [InlineData("an unknown upgrade")]
    [InlineData("an unknown faction")]
    public void An_event_that_does_not_add_up_is_refused(string fault)
    {
        // Pairing 0 is the user's and pairing 1 the third player's bye. Overwriting id 0, the
        // rival's, with the user's id puts the user on both sides.
        Action change = fault switch
        {
            "no settings" => () => _event.RunningEvent = null,
            "the user unpaired" => () => Running.Pairings.RemoveAt(0),
            "another player unpaired" => () => Running.Pairings.RemoveAt(1),
            "paired with themselves" => () => UsersPairing[0] = _user.Player_Id,
            "an unknown opponent" => () => UsersPairing[0] = Guid.NewGuid(),
            "an unknown upgrade" => () => _rival.Crew!.Leader!.Upgrades[0].UpgradeId = Guid.NewGuid(),
            _ => () => _rival.Crew!.Faction = (Faction)99,
        };
        change();

        Assert.Throws<EventDataException>(() => Build());
    }

    [Fact]
    public void Pairings_are_listed_from_both_sides_by_last_name_and_ties_in_the_standings_follow_them()
    {
        var board = Build().Board;

        // Table 7 gives two lines, one from each side, and the bye gives one. Sorting by last name
        // yields Ash, Moor, Wick, and the flag marks the user's own line.
        Assert.Equal(
            [new(7, "Ash, Rafe", "Wick, Una", false), new(12, "Moor, Tam", "BYE", false), new(7, "Wick, Una", "Ash, Rafe", true)],
            board.Pairings);
        // One digit is followed by four spaces and two digits by two, so the padding does not
        // bring the texts to equal length.
        Assert.Equal(["7    Ash, Rafe vs Wick, Una", "12  Moor, Tam vs BYE"], board.Pairings.Take(2).Select(line => line.Text));
        Assert.Equal([new(1, "Tam Moor", false), new(2, "Rafe Ash", false), new(2, "Una Wick", true)], board.Standings);
    }

    [Fact]
    public void Ringers_missing_records_and_dropped_players_are_told_apart()
    {
        _third.RoundsInfo = [new() { RoundNumber = 2, HasPlayedRinger = true }];
        Assert.Equal("RINGER", Build().Board.Pairings[1].Opponent);

        // With no record for the round, the empty seat can be called neither a bye nor a ringer,
        // so the board says that the information is missing.
        _third.RoundsInfo = [];
        _third.UserInfo = null;
        // A player who dropped in an earlier round loses his own line and his standing, but is
        // still named as the user's opponent.
        _rival.RoundsInfo = [new() { RoundNumber = 1, IsDropped = true }];
        var board = Build().Board;

        Assert.Equal(
            [new(12, "Missing Player Name, ", "Missing Player Info", false), new(7, "Wick, Una", "Ash, Rafe", true)],
            board.Pairings);
        Assert.Equal("Una Wick", Assert.Single(board.Standings).Name);
    }

    [Fact]
    public void A_reload_in_the_same_round_keeps_all_tracked_play_and_takes_the_organisers_corrections()
    {
        var tracked = Played();
        // The two corrections come after play was tracked: one more registered member, and scheme
        // 1 in place of scheme 2.
        _user.Crew!.CrewMakeup.Add(new() { ModelId = Guid.NewGuid() });
        Running.SchemeIds = [_format.Schemes[0].Id, _format.Schemes[1].Id];

        // Building twice shows that a reload of a reload neither loses nor doubles anything, for
        // instance the summoned model.
        var reloaded = Build(Build(tracked)).Encounter;

        var crew = reloaded.Player1Crew!;
        Assert.Equal(3, reloaded.Strategy!.Player1VictoryPoints);
        // Scheme 0 keeps its 2 points and the newly added scheme 1 starts at 0.
        Assert.Equal([2, 0], reloaded.Schemes.Select(scheme => scheme.Player2VictoryPoints));
        // Played chose schemes 0 and 2. The choice of scheme 2 lapses because the round no longer
        // has it.
        Assert.Equal([_format.Schemes[0].Id], reloaded.Player2ChosenSchemes);
        Assert.Equal("Left flank", Assert.Single(reloaded.Player1Notes).Note);
        Assert.Equal((1, 4, 1), (crew.AvailableCache, crew.Leader!.MarkedWounds, crew.Leader.Conditions.Count));
        Assert.Equal([true, false], crew.Leader.Upgrades.Select(upgrade => upgrade.IsDiscarded));
        // The registered members come first, including the one just added, and the summoned model
        // follows them.
        Assert.Equal([false, false, true], crew.CrewMakeup.Select(member => member.IsSummon));
        Assert.Equal(2, reloaded.Player2Crew!.CrewMakeup[0].MarkedWounds);
        Assert.NotSame(tracked.Encounter.Player1Crew!.Leader, crew.Leader);
    }

    [Fact]
    public void A_new_round_starts_fresh()
    {
        var tracked = Played();
        // Completing round 2 and starting round 3 makes round 3 the running one, so the tracked
        // game belongs to another round.
        Running.HasCompleted = true;
        _event.Rounds[0].HasStarted = true;

        var next = Build(tracked).Encounter;

        // Round 3 uses the same schemes as round 2, so matching by scheme id alone would wrongly
        // bring over the 2 points.
        Assert.Equal(0, next.Schemes[0].Player2VictoryPoints);
        Assert.Equal((0, 5), (next.Player1Crew!.Leader!.MarkedWounds, next.Player1Crew.AvailableCache));
        Assert.Empty(next.Player1Notes);
    }

    /// <summary>
    /// The sequence is lazy and would make new ids each time it is enumerated, so callers spread it
    /// into a collection at once.
    /// </summary>
    private static IEnumerable<T> Three<T>(Func<Guid, T> make) => Enumerable.Range(0, 3).Select(_ => make(Guid.NewGuid()));

    /// <summary>
    /// The catalogue is new on each call but wraps the same upgrade and format. A test that passes
    /// no user sees the event as Una.
    /// </summary>
    private EventGame Build(EventGame? previous = null, Guid? userId = null) =>
        EventGame.Build(_event, userId ?? _user.Player_Id, new Catalogue(upgrades: [_upgrade], formats: [_format]), previous);

    /// <summary>
    /// Plays a little of round 2. The values differ from the registered ones, such as a cache of 1
    /// against 5, so a reload that fell back to the event's data would be noticed.
    /// </summary>
    private EventGame Played()
    {
        var game = Build();
        var (encounter, crew) = (game.Encounter, game.Encounter.Player1Crew!);
        encounter.Strategy!.Player1VictoryPoints = 3;
        encounter.Schemes[0].Player2VictoryPoints = 2;
        encounter.Player2ChosenSchemes = [.. encounter.Schemes.Select(scheme => scheme.Id)];
        encounter.Player1Notes = [new() { Note = "Left flank" }];
        encounter.Player2Crew!.CrewMakeup[0].MarkedWounds = 2;
        crew.AvailableCache = 1;
        crew.Leader!.MarkedWounds = 4;
        crew.Leader.Conditions.Add(default);
        crew.Leader.Upgrades[0].IsDiscarded = true;
        // This upgrade and the summoned model below exist only in the tracked game, not in the
        // registered crew, so a reload has to merge them in.
        crew.Leader.Upgrades.Add(Make.Upgrade("Tincture"));
        crew.CrewMakeup.Add(new() { IsSummon = true });
        return game;
    }

    /// <summary>
    /// The crew is named after the player's last name, which lets tests tell whose crew landed on
    /// which side.
    /// </summary>
    private TournamentPlayer Entrant(string firstName, string lastName, int rank) => new()
    {
        Player_Id = Guid.NewGuid(),
        UserInfo = new() { FirstName = firstName, LastName = lastName },
        Rank = rank,
        HasCheckedIn = true,
        Crew = new()
        {
            Name = lastName,
            Faction = Faction.Vellard,
            AvailableCache = 5,
            Leader = new() { ModelId = Guid.NewGuid(), Upgrades = [new() { UpgradeId = _upgrade.Id }] },
            CrewMakeup = [new() { ModelId = Guid.NewGuid() }],
        },
    };

    /// <summary>
    /// Round numbers start at 1 and indexes at 0, so round 2 uses option 1. The ids of schemes and
    /// players are listed in the reverse of the expected order, and the empty id fills the seat
    /// opposite the third player.
    /// </summary>
    private Round RoundOf(int number) => new()
    {
        Number = number,
        HasStarted = true,
        DeploymentId = _format.Deployments[number - 1].Id,
        StrategyId = _format.Strategies[number - 1].Id,
        SchemeIds = [_format.Schemes[2].Id, _format.Schemes[0].Id],
        Pairings =
        [
            new() { Player_UserInfo_Ids = [_rival.Player_Id, _user.Player_Id], TableNumber = 7 },
            new() { Player_UserInfo_Ids = [_third.Player_Id, Guid.Empty], TableNumber = 12 },
        ],
    };
}
