/*
 * Drives the tournament download against a local web API that serves the demo event, and checks
 * the result, the order of requests, the progress texts and what a failing script does.
 * InitializeAsync starts the server before each test, and Download runs the whole chain of
 * requests with the test object itself as the receiver of progress. xUnit creates a new object for
 * each test, so the served event, the scripts and the progress list can be altered freely.
 */
using System.Text.Json;
using Gloamreach.ContentPacker;
using Gloamreach.Rules;
using Microsoft.Extensions.Time.Testing;

namespace Gloamreach.Services.Tests;

public sealed class TournamentDownloadTests : IAsyncLifetime, IProgress<string>
{
    /// <summary>
    /// Compiled once and shared by the tests, which alter the event made from it and not the
    /// catalogue.
    /// </summary>
    private static readonly Catalogue Shipped = CompiledCatalogue.Compile(Repository.PathOf("content")).Catalogue;

    private readonly Tournament _served = DemoEvent.Create(Shipped);
    private readonly List<string> _progress = [];
    private readonly FakeTimeProvider _time = new();
    private DevWebApi _api = null!;

    /// <summary>
    /// An error from one of these ends the download without a tournament. RetrieveUserInfoById.php
    /// is left out, because its failure costs just a name.
    /// </summary>
    public static TheoryData<string> VitalScripts { get; } =
    [
        "RetrieveTournament.php", "RetrieveRunningEvent.php", "RetrieveTournamentPlayers.php", "RetrievePlayerCrew.php",
        "RetrievePlayerCrewModels.php", "RetrievePlayerCrewModelUpgrades.php", "RetrieveRoundInfo.php", "RetrieveTournamentRounds.php",
        "RetrieveTournamentRoundPairings.php", "RetrieveTournamentRoundSchemes.php",
    ];

    public async ValueTask InitializeAsync()
    {
        _api = await DevWebApi.Start();
        // The scripts answer from this same object, so a test can still change the event before it
        // calls Download.
        new TournamentScripts(_served).AddTo(_api);
    }

    public ValueTask DisposeAsync() => _api.DisposeAsync();

    /// <summary>
    /// Called directly by the download, whereas Progress&lt;T&gt; would post each text to be
    /// handled later, perhaps out of order.
    /// </summary>
    void IProgress<string>.Report(string value) => _progress.Add(value);

    [Fact]
    public async Task The_demo_event_arrives_whole_after_five_progress_texts()
    {
        var answer = await Download();

        Assert.Equal(JsonSerializer.Serialize(_served), JsonSerializer.Serialize(answer.Value));
        Assert.Equal(
            [
                "Retrieving Tournament Info", "Tournament Info Retrieved.", "Retrieving Running Event Info.", "Retrieving Player Info.",
                "Retrieving Round Info.",
            ],
            _progress);
        var board = EventGame.Build(answer.Value!, DemoAccount.Wren.Id, Shipped).Board;
        Assert.Equal((16, 15, 2), (answer.Value!.Players.Count, board.Standings.Count, board.RunningRound));
        // With fifteen players in the standings one is left without an opponent, so there is
        // exactly one bye.
        Assert.Equal("de la Brède, Tobias", Assert.Single(board.Pairings, line => line.Opponent == "BYE").Player);
    }

    [Fact]
    public async Task Requests_are_sent_in_the_order_and_with_the_fields_that_the_scripts_expect()
    {
        // Two players and one round keep the expected list short enough to write out in full.
        _served.Players = _served.Players[..2];
        _served.Rounds = _served.Rounds[..1];
        var (first, second, round) = (_served.Players[0], _served.Players[1], _served.Rounds[0]);
        // A crew with just a leader needs one request for upgrades. The second player has no crew,
        // so the requests for models and upgrades are skipped while those for round and account
        // are still sent.
        first.Crew!.CrewMakeup.Clear();
        second.Crew = null;

        await Download();

        var id = $"TournamentId={DemoEvent.Id}";
        Assert.Equal(
            [
                $"POST RetrieveTournament.php {id}",
                $"POST RetrieveRunningEvent.php {id}",
                $"POST RetrieveTournamentPlayers.php {id}",
                $"POST RetrievePlayerCrew.php {id}&PlayerId={first.Player_Id}",
                $"POST RetrievePlayerCrewModels.php CrewId={first.Crew.Id}",
                $"POST RetrievePlayerCrewModelUpgrades.php ModelId={first.Crew.Leader!.Id}&{id}",
                $"POST RetrieveRoundInfo.php {id}&PlayerId={first.Player_Id}",
                $"POST RetrieveUserInfoById.php {id}&Id={first.Player_Id}",
                $"POST RetrievePlayerCrew.php {id}&PlayerId={second.Player_Id}",
                $"POST RetrieveRoundInfo.php {id}&PlayerId={second.Player_Id}",
                $"POST RetrieveUserInfoById.php {id}&Id={second.Player_Id}",
                $"POST RetrieveTournamentRounds.php {id}",
                $"POST RetrieveTournamentRoundPairings.php RoundId={round.Id}",
                $"POST RetrieveTournamentRoundSchemes.php RoundId={round.Id}",
            ],
            _api.Requests.Select(request => request.ToString()));
    }

    [Theory]
    [MemberData(nameof(VitalScripts))]
    public async Task A_failed_or_unreadable_answer_ends_the_download_with_an_error_and_nothing_else(string script)
    {
        // Silence is not among these faults, since it ends only when the clock is advanced.
        foreach (var fault in new[] { Fault.Refused, Fault.ServerError, Fault.Rubbish })
        {
            _api.Break(script, fault);

            var answer = await Download();

            Assert.Equal((true, null), (answer.Failed, answer.Value));
        }
    }

    [Fact]
    public async Task After_a_failed_request_the_rest_are_still_sent_but_no_progress_is_reported()
    {
        await Download();
        var whole = _api.Requests.Count;
        _api.Break("RetrieveRunningEvent.php", Fault.ServerError);

        var answer = await Download();

        Assert.Contains("500", answer.Error);
        // The second run sends as many requests as the first, hence twice the count. Its last text
        // is the one reported just before the failed request; "Retrieving Player Info." would have
        // come next.
        Assert.Equal((2 * whole, "Retrieving Running Event Info."), (_api.Requests.Count, _progress[^1]));
    }

    [Fact]
    public async Task Nothing_more_is_sent_to_a_server_that_has_fallen_silent()
    {
        var silence = _api.Break("RetrievePlayerCrew.php", Fault.Silence);

        var download = Download();
        await silence.Reached;
        _time.Advance(RequestTimeout.Limit);

        // The four requests are for the tournament, the running event, the players and the first
        // player's crew, where the silence begins.
        Assert.Equal((RequestTimeout.Message, 4), ((await download).Error, _api.Requests.Count));
    }

    /// <summary>
    /// A blank or "null" body means that there is nothing to return, which is not an error in
    /// itself. It fails the download only when the tournament itself is missing; elsewhere the
    /// result is just less complete.
    /// </summary>
    [Theory]
    [MemberData(nameof(VitalScripts))]
    [InlineData("RetrieveUserInfoById.php")]
    public async Task An_empty_or_null_answer_fails_only_the_first_request(string script)
    {
        foreach (var body in new[] { " ", "null" })
        {
            _api.Post(script, _ => body);

            var answer = await Download();

            var isFirst = script == "RetrieveTournament.php";
            Assert.Equal((isFirst ? TournamentDownload.NotFound : "", isFirst), (answer.Error, answer.Value is null));
        }
    }

    [Fact]
    public async Task A_failed_account_request_costs_only_that_name()
    {
        // Fifteen account requests succeed and the sixteenth fails. Accounts are fetched in player
        // order, so the one without a name is the player at index 15.
        _api.Break("RetrieveUserInfoById.php", Fault.ServerError, after: 15);

        var players = (await Download()).Value!.Players;

        Assert.Same(players[15], Assert.Single(players, player => player.UserInfo is null));
    }

    private async Task<Answer<Tournament>> Download()
    {
        // Uses the fake clock, so a test can let a timeout run out. The transport is disposed only
        // after the download has been awaited.
        using var transport = new WebApiTransport(new WebApiSettings { Root = _api.Root }, _time);
        return await new TournamentDownload(transport).RetrieveTournamentById(DemoEvent.Id, this);
    }
}
