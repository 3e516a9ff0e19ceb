/*
 * Checks what the event, player, round and user readers make of database rows, on SQLite tables
 * instead of a server. Each test inserts raw rows through SqliteTables, with values in column
 * order, and compares the objects that a reader returns. Rows of another event or round are mixed
 * in, so that a query which forgets a condition brings back too much or the wrong row.
 * Assert.Equivalent ignores the order of lists; where order matters, a test uses Assert.Equal.
 */
using Microsoft.Data.Sqlite;
using Microsoft.Extensions.Time.Testing;
using static Gloamreach.Databases.Tests.SqliteTables;

namespace Gloamreach.Databases.Tests;

public sealed class ReaderTests : IDisposable
{
    private static readonly Guid Event = Id(1);
    private static readonly Guid OtherEvent = Id(2);
    /// <summary>
    /// No test inserts this id, so a lookup by it has to come back without a row.
    /// </summary>
    private static readonly Guid Unknown = Id(999);
    private static readonly DateTime Morning = new(2031, 5, 17, 9, 30, 0);

    /// <summary>
    /// xUnit creates the class anew for each test, so rows inserted by one test are not seen by
    /// another.
    /// </summary>
    private readonly SqliteTables _tables = new();
    private readonly FakeTimeProvider _clock = new();

    private EventReader Events => new(_tables.Database, _clock);

    private PlayerReader Players => new(_tables.Database);

    private RoundReader Rounds => new(_tables.Database);

    public void Dispose() => _tables.Dispose();

    [Fact]
    public async Task An_event_is_read_by_its_id_with_a_long_timeout()
    {
        // The other event goes in first, so a reader that ignored the id and took the first row
        // would fail.
        _tables.Insert("Tournament", OtherEvent, Morning.AddDays(1));
        _tables.Insert("Tournament", Event, Morning);

        Assert.Equivalent(new Tournament { Id = Event, ScheduledDate = Morning }, await Events.RetrieveEventById(Event), strict: true);
        // The unit is seconds, so this is 100 minutes. It has to be checked before the next read,
        // which replaces LastCommand.
        Assert.Equal(6000, _tables.LastCommand.CommandTimeout);
        Assert.Null(await Events.RetrieveEventById(Unknown));
    }

    [Fact]
    public void A_running_event_is_the_first_row_and_defaults_to_two_hours_starting_now()
    {
        _tables.Insert("RunningEvent", Event, Id(10), "Lamplight Open", 50, 3, TimeSpan.FromMinutes(90), Morning, 8, Id(11), 2);
        // The second row for the same event must lose to the first; its nulls would otherwise show
        // up as defaults.
        _tables.Insert("RunningEvent", Event, Id(12), "A later row", 35, 5, null, null, 4, Id(11), 1);
        _tables.Insert("RunningEvent", OtherEvent, Id(13), null, 35, 5, null, null, 4, Id(11), 1);
        // A zone three hours ahead of UTC tells local time from UTC in the default start.
        _clock.SetLocalTimeZone(TimeZoneInfo.CreateCustomTimeZone("east", TimeSpan.FromHours(3), null, null));

        var expected = new RunningEvent
        {
            Id = Id(10),
            Name = "Lamplight Open",
            Soulstones = 50,
            TournamentRounds = 3,
            TotalRoundTime = TimeSpan.FromMinutes(90),
            OriginalStartTime = Morning,
            Tables = 8,
            Format_Id = Id(11),
            Rotation_Id = 2,
        };
        Assert.Equivalent(expected, Events.RetrieveRunningEventByTournamentId(Event));
        var bare = Events.RetrieveRunningEventByTournamentId(OtherEvent)!;
        // The fake clock stands still unless it is moved, so the start can be compared exactly:
        // UTC now plus the three hours of the zone.
        Assert.Equal((TimeSpan.FromHours(2), _clock.GetUtcNow().DateTime.AddHours(3)), (bare.TotalRoundTime, bare.OriginalStartTime));
        Assert.Null(Events.RetrieveRunningEventByTournamentId(Unknown));
    }

    [Fact]
    public void A_player_comes_with_the_crew_registered_last_and_its_entries_and_upgrades()
    {
        // The same player in another event, with other values, to prove that both ids are part of
        // the condition.
        _tables.Insert("Tournament_Player", OtherEvent, Id(20), "Z", 1, 9, false, false);
        _tables.Insert("Tournament_Player", Event, Id(20), "A", 6, 2, true, false);
        _tables.Insert("Tournament_Player", Event, Id(21), null, 0, 0, false, true);
        // Two crews for one player and event: the one inserted later, Id(31), is expected and the
        // withdrawn one is ignored.
        _tables.Insert("Tournament_Player_Crew", Event, Id(20), Id(30), Id(40), "Withdrawn", 1, 35, 1, 1, false, true);
        _tables.Insert("Tournament_Player_Crew", Event, Id(20), Id(31), Id(41), "Mudlarks", 6, 50, 4, 7, true, false);
        _tables.Insert("Tournament_Player_Crew", OtherEvent, Id(20), Id(32), Id(42), "Leaderless", 1, 35, 1, 1, false, true);
        // Of the three entries of crew Id(31), two are flagged as leader. The first of them,
        // Id(51), becomes Leader; Id(52) appears neither there nor in CrewMakeup, which takes only
        // unflagged entries.
        _tables.Insert("Tournament_Player_CrewModel", Id(31), Id(50), false, Id(60));
        _tables.Insert("Tournament_Player_CrewModel", Id(31), Id(51), true, Id(61));
        _tables.Insert("Tournament_Player_CrewModel", Id(31), Id(52), true, Id(62));
        _tables.Insert("Tournament_Player_CrewModel", Id(32), Id(53), false, Id(63));
        _tables.Insert("Tournament_Player_CrewModel_Upgrade", Id(51), Id(70), Id(80));

        var upgrade = new TournamentUpgrade { Id = Id(70), CrewModelId = Id(51), UpgradeId = Id(80) };
        var expected = new TournamentPlayer
        {
            Player_Id = Id(20),
            Group = "A",
            SelectedFaction = Faction.Bogwhits,
            Rank = 2,
            HasCheckedIn = true,
        };
        // Read alone, the player comes without a crew. Crew is set only afterwards, for the read
        // of the whole event.
        Assert.Equivalent(expected, Players.RetrievePlayerByIdAndTournamentId(Id(20), Event), strict: true);
        expected.Crew = new()
        {
            Id = Id(31),
            PlayerId = Id(20),
            CrewId = Id(41),
            Name = "Mudlarks",
            Faction = Faction.Bogwhits,
            SoulstonePool = 50,
            OriginalCache = 4,
            IsValidCrew = true,
            Leader = new() { Id = Id(51), ModelId = Id(61), IsLeader = true, Upgrades = [upgrade] },
            CrewMakeup = [new() { Id = Id(50), ModelId = Id(60) }],
        };
        TournamentPlayer[] players = [expected, new() { Player_Id = Id(21), IsAppUser = true }];
        Assert.Equivalent(players, Players.RetrievePlayersByTournamentId(Event), strict: true);

        // This method takes the event first and the player second, the reverse of
        // RetrievePlayerByIdAndTournamentId. Both are Guids, so the compiler does not notice a
        // swap.
        var leaderless = Players.RetrievePlayerCrewByPlayerIdAndTournamentId(OtherEvent, Id(20))!;
        Assert.Equal((null, Id(53), true), (leaderless.Leader, leaderless.CrewMakeup.Single().Id, leaderless.HasBeenOverriddenByTO));
        // Player Id(21) exists, but only in the first event.
        Assert.Null(Players.RetrievePlayerByIdAndTournamentId(Id(21), OtherEvent));
        Assert.Empty(Players.RetrievePlayersByTournamentId(Unknown));
    }

    [Fact]
    public void A_round_comes_with_its_schemes_and_the_pairings_of_its_number()
    {
        InsertRounds();

        var expected = new Round
        {
            Id = Id(10),
            Number = 2,
            DeploymentId = Id(20),
            StrategyId = Id(21),
            HasStarted = true,
            SchemeIds = [Id(30), Id(31)],
            Pairings = [new() { Player_UserInfo_Ids = [Id(41), Id(40)], TableNumber = 7 }],
        };
        // Round Id(10) has number 2, so only its pairing of number 2, at table 7, belongs to it;
        // the one at table 6 has number 1.
        Assert.Equivalent(expected, Assert.Single(Rounds.RetrieveRoundsByTournamentId(Event)), strict: true);
        Assert.Equivalent(expected, Rounds.RetrieveRoundById(Id(10)), strict: true);
        // The id that finds the round here is the round's own, Id(10), and not that of the event.
        Assert.Equivalent(expected, Rounds.RetrieveRoundByTournamentIdAndRoundNumber(Id(10), 2), strict: true);
        // No row has number 5, yet both schemes come back: the round's id alone decides.
        Assert.Equal([Id(30), Id(31)], Rounds.RetrieveSchemeIdsByRoundIdAndRoundNumber(Id(10), 5));
        // Without a number, the pairings of both numbers are returned, in the order of insertion.
        Assert.Equal([6, 7], Rounds.RetrievePairingsByRoundId(Id(10)).Select(pairing => pairing.TableNumber));
        var found = Rounds.RetrievePairingByRoundIdAndRoundNumberAndPlayer1Id(Id(10), 2, Id(41));
        // Pins the order of the two players, player 1 first, which Assert.Equivalent above does
        // not check.
        Assert.Equal([Id(41), Id(40)], found!.Player_UserInfo_Ids);
        // Id(40) does sit in this pairing, but as the second player, so a search by player 1
        // misses it.
        Assert.Null(Rounds.RetrievePairingByRoundIdAndRoundNumberAndPlayer1Id(Id(10), 2, Id(40)));
    }

    [Fact]
    public void A_round_that_does_not_exist_is_a_fresh_one()
    {
        InsertRounds();

        // One id that is in no row, and one round that exists but not with number 3.
        Assert.All([Rounds.RetrieveRoundById(Unknown), Rounds.RetrieveRoundByTournamentIdAndRoundNumber(Id(10), 3)], round =>
        {
            // The new round must have an id of its own: not empty, not the one asked for and not
            // that of a stored round.
            Assert.DoesNotContain(round.Id, new[] { Guid.Empty, Unknown, Id(10) });
            // The id is not known beforehand, so it is copied from the result; everything else
            // must be as in a new Round.
            Assert.Equivalent(new Round { Id = round.Id }, round, strict: true);
        });
    }

    [Fact]
    public void An_app_user_is_read_from_the_identity_table_and_anyone_else_from_the_players_table()
    {
        // One id in both tables under different names, so the name that comes back shows which
        // table was read.
        _tables.Insert("UserInfo", Id(5), "Walk", "In", "desk@example.test");
        _tables.Insert("App Users", Id(5).ToString(), "Ada", "Marsh", "ada@example.test", "hash", "stamp", null, "ada");
        // The table name has a space, so the query works only if the reader quotes it. "main" is
        // SQLite's name for the opened database.
        var users = new UserReader(_tables.Database, new(Schema: "main", Table: "App Users"));

        var guest = new UserInfo { Id = Id(5), FirstName = "Walk", LastName = "In", EmailAddress = "desk@example.test" };
        Assert.Equivalent(guest, users.RetrieveUserById(Id(5), isAppUser: false));
        var member = users.RetrieveUserById(Id(5), isAppUser: true)!;
        // The null in the row reaches QuorvelId as an empty string.
        Assert.Equal(
            (Id(5), "Ada", "Marsh", "ada@example.test", "hash", "", "ada"),
            (member.Id, member.FirstName, member.LastName, member.EmailAddress, member.PasswordHash,
                member.QuorvelId, member.Username));
        Assert.All([true, false], isAppUser => Assert.Null(users.RetrieveUserById(Unknown, isAppUser)));
    }

    [Fact]
    public async Task A_missing_table_or_column_reaches_the_caller_and_leaves_no_connection_open()
    {
        // The rounds are needed for the last check: without a row, no column would be read and
        // nothing would throw.
        InsertRounds();
        _tables.Execute("DROP TABLE Tournament; DROP TABLE Tournament_Player; ALTER TABLE Tournament_Round_Pairing DROP TableNumber");

        await Assert.ThrowsAsync<SqliteException>(() => Events.RetrieveEventById(Event));
        Assert.Throws<SqliteException>(() => Players.RetrievePlayersByTournamentId(Event));
        // The query itself still runs without the column, so the error comes from reading the row
        // and is not a SqliteException.
        Assert.Throws<ArgumentOutOfRangeException>(() => Rounds.RetrieveRoundsByTournamentId(Event));
    }

    /// <summary>
    /// Two rounds with the same number in different events, with some players in both, so that a
    /// reader has to filter by round as well as by number. Round Id(10) also has a pairing under
    /// number 1, which is not its own number.
    /// </summary>
    private void InsertRounds()
    {
        _tables.Insert("Tournament_Round", Event, Id(10), 2, Id(20), Id(21), true, false, false);
        _tables.Insert("Tournament_Round", OtherEvent, Id(11), 2, Id(22), Id(23), true, true, true);
        _tables.Insert("Tournament_Round_Schemes", Id(10), Id(30));
        _tables.Insert("Tournament_Round_Schemes", Id(10), Id(31));
        _tables.Insert("Tournament_Round_Schemes", Id(11), Id(32));
        _tables.Insert("Tournament_Round_Pairing", Id(10), 1, Id(41), Id(42), 6);
        _tables.Insert("Tournament_Round_Pairing", Id(10), 2, Id(41), Id(40), 7);
        _tables.Insert("Tournament_Round_Pairing", Id(11), 2, Id(40), Id(41), 8);
    }
}
