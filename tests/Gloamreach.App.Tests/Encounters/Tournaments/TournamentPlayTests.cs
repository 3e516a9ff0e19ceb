/*
 * Plays a tournament round through the app's screens against a local web server: importing an
 * event by its id, scoring, reloading, saving, and what the player sees when a request fails. Each
 * test gets its own event object and its own server, which InitializeAsync links before the test
 * body runs. The server answers from that same event object, so a test changes what the next
 * request returns by changing the event. OpenImportAsync and ImportAsync bring the app to the
 * starting point, and RetrieveAsync and ReloadAsync wait until the work they started has shown its
 * result.
 */
using Gloamreach.App.Encounters;
using Gloamreach.App.Tests.Accounts;
using Gloamreach.App.Tests.Controls;
using Gloamreach.App.Tests.Sharing;
using Gloamreach.DevServer;

namespace Gloamreach.App.Tests.Encounters;

public sealed class TournamentPlayTests : IAsyncLifetime
{
    private const string Retrieve = "RETRIEVE EVENT";
    private const string Reload = "Reload the event";
    private const string DownloadFailed = "There was an issue retrieving event. Verify your internet connection and try again.";
    private const string BuildFailed = "There was a problem setting event data";

    private readonly Tournament _event = DemoEvent.Create(AppSetup.ShippedCatalogue);
    private readonly CameraRig _camera = new();
    private DevWebApi _api = null!;

    private Round Running => _event.Rounds[1];

    /// <summary>
    /// The label that Score needs: the name of the running round's strategy, found by its id in the
    /// event's format.
    /// </summary>
    private string Strategy => AppSetup.ShippedCatalogue.FindFormat(_event.RunningEvent!.Format_Id)!
        .Strategies.Single(strategy => strategy.Id == Running.StrategyId).StrategyName;

    /// <summary>
    /// The player whose second of exactly two rounds names Wren as opponent; a player with any
    /// other number of rounds does not match the pattern.
    /// </summary>
    private TournamentPlayer Opponent =>
        _event.Players.Single(player => player.RoundsInfo is [_, var now] && now.Opponent_Id == DemoAccount.Wren.Id);

    public async ValueTask InitializeAsync()
    {
        _api = await DevWebApi.Start();
        new TournamentScripts(_event).AddTo(_api);
    }

    public ValueTask DisposeAsync()
    {
        _camera.Dispose();
        return _api.DisposeAsync();
    }

    [AvaloniaFact]
    public async Task A_player_imports_the_event_scores_reloads_and_saves_one_game()
    {
        // Set before the import, so the name arrives from the server and must be shown as plain
        // text, tags included.
        Opponent.UserInfo!.FirstName = "<b>Bold";
        using var app = await ImportAsync();
        app.Screenshot("event-pairings");
        Assert.All(
            ["Round 2", "01:30:00", "Ashgrove, Wren", $"{Opponent.UserInfo.LastName}, <b>Bold", "BYE"],
            text => Assert.True(app.Shows(text), text));
        app.Click("Standings");
        app.Screenshot("event-standings");
        Assert.Equal((true, false), (app.Shows("Tobias de la Brède"), app.Shows("Elspeth Quill")));
        app.Click("Player 1");
        Assert.True(app.Shows("Fitzvarden"));
        app.Click("Player 2");
        Assert.True(app.Shows(app.Catalogue.FindModel(Opponent.Crew!.Leader!.ModelId)!.Name));

        app.Click("Victory Points");
        app.Score(Strategy, player: 1, points: 2);
        await ReloadAsync(app);
        // The reload kept the game going without storing it; only the Save below does that.
        Assert.Empty(app.Saved.Encounters);
        app.Click("Save");
        await ReloadAsync(app);
        app.Back();

        // Importing it again carries the saved game on.
        app.ClickEach("ENCOUNTERS", "JOIN EVENT");
        await RetrieveAsync(app, until: "Round 2");
        app.Back();
        app.Click("ENCOUNTERS");

        // Two imports of one event still make one plate, and the stored game keeps its two points.
        Assert.Single(app.Texts, _event.RunningEvent!.Name);
        Assert.Equal(2, Assert.Single(app.Saved.Encounters).Strategy!.Player1VictoryPoints);
    }

    [AvaloniaFact]
    public async Task An_unsaved_event_has_one_plate_until_it_is_deleted_and_is_never_written()
    {
        var name = _event.RunningEvent!.Name!;
        using var app = await ImportAsync();
        await ReloadAsync(app);
        app.Back();
        app.ClickEach("Discard", "ENCOUNTERS");
        Assert.Single(app.Texts, name);
        Assert.Single(app.Texts, text => text.StartsWith("Not saved", StringComparison.Ordinal));

        app.ClickEach(name, "Resume");
        Assert.False(app.Shows("Event"));
        app.Back();
        app.ClickEach("Discard", "ENCOUNTERS");
        Assert.Empty(app.Saved.Encounters);

        app.ClickEach(name, "Delete", "Delete");
        Assert.DoesNotContain(name, app.Texts);
    }

    [AvaloniaFact]
    public async Task The_next_round_starts_fresh_and_leaves_the_saved_game_alone()
    {
        using var app = await ImportAsync();
        app.Click("Victory Points");
        app.Score(Strategy, player: 1, points: 2);
        app.Click("Save");

        // The server now reports round 3 in place of 2. A changed number brings a fresh game at 0
        // points, whereas a reload within the same round keeps the score.
        Running.Number = 3;
        await ReloadAsync(app);

        Assert.Contains("Round 3", app.Texts);
        Assert.Equal(0, Assert.IsType<EncounterCrewScreen>(app.Top).Encounter.Strategy!.Player1VictoryPoints);
        Assert.Equal(2, app.Saved.Encounters.Single().Strategy!.Player1VictoryPoints);
    }

    [AvaloniaFact]
    public async Task The_clock_runs_on_behind_other_panels_and_is_edited_only_while_stopped()
    {
        using var app = await ImportAsync();
        app.Click("Set the clock");
        app.Fill("Minutes", "1");
        app.Enter();
        Assert.Contains("00:01:00", app.Texts);

        app.Click("Start the clock");
        var started = app.Time.GetUtcNow() - TimeSpan.FromSeconds(0.6);
        Assert.False(app.Shows("Set the clock"));
        app.Click("Player 1");
        // The clock was set to 60 seconds and 124.6 have passed since the start, so it stands 64.6
        // seconds past zero, which the panel shows as -00:01:05.
        app.Time.SetUtcNow(started + TimeSpan.FromSeconds(124.6));
        app.Click("Event");
        Assert.Contains("-00:01:05", app.Texts);
        app.Screenshot("event-overtime");

        app.Click("Pause the clock");
        app.Click("Set the clock");
        // This is no number, so the clock must keep its reading; the five seconds of waiting show
        // that it is really stopped.
        app.Fill("Minutes", "soon");
        app.Enter();
        app.Wait(5);
        Assert.Contains("-00:01:05", app.Texts);
    }

    /// <summary>
    /// An empty answer counts as a failed download for the tournament itself, but empty pairings
    /// pass the download and fail only when the event data is put together.
    /// </summary>
    [AvaloniaTheory]
    [InlineData("RetrieveTournament.php", Fault.Empty, DownloadFailed)]
    [InlineData("RetrieveTournament.php", Fault.Silence, DownloadFailed)]
    [InlineData("RetrieveRunningEvent.php", Fault.Refused, DownloadFailed)]
    [InlineData("RetrieveTournamentPlayers.php", Fault.Rubbish, DownloadFailed)]
    [InlineData("RetrievePlayerCrew.php", Fault.ServerError, DownloadFailed)]
    [InlineData("RetrievePlayerCrewModels.php", Fault.ServerError, DownloadFailed)]
    [InlineData("RetrievePlayerCrewModelUpgrades.php", Fault.ServerError, DownloadFailed)]
    [InlineData("RetrieveRoundInfo.php", Fault.ServerError, DownloadFailed)]
    [InlineData("RetrieveTournamentRounds.php", Fault.ServerError, DownloadFailed)]
    [InlineData("RetrieveTournamentRoundPairings.php", Fault.ServerError, DownloadFailed)]
    [InlineData("RetrieveTournamentRoundSchemes.php", Fault.ServerError, DownloadFailed)]
    [InlineData("RetrieveTournamentRoundPairings.php", Fault.Empty, BuildFailed)]
    public async Task A_failed_retrieval_leaves_its_message_and_a_usable_button(string script, Fault kind, string message)
    {
        using var app = await OpenImportAsync();
        var fault = _api.Break(script, kind);

        app.Fill("Event id", DemoEvent.Id.ToString());
        app.Click(Retrieve);
        await app.EndureAsync(kind, fault);
        await app.UntilShownAsync(message);
        app.Screenshot("event-import-failed");

        fault.Mend();
        await RetrieveAsync(app, until: "Round 2");
    }

    /// <summary>
    /// These answers are not fatal. A crew that comes back empty lets the game open, while a server
    /// error on the same script stops the import in the test above.
    /// </summary>
    [AvaloniaTheory]
    [InlineData("RetrieveUserInfoById.php", Fault.ServerError, "Missing Player Name, ")]
    [InlineData("RetrievePlayerCrew.php", Fault.Empty, "Round 2")]
    [InlineData("RetrieveTournamentPlayers.php", Fault.Empty, "No Pairings")]
    [InlineData("RetrieveTournamentRounds.php", Fault.Empty, "Wren Ashgrove")]
    public async Task A_failed_account_request_or_an_empty_later_answer_still_opens_the_game(string script, Fault kind, string shown)
    {
        using var app = await OpenImportAsync();
        _api.Break(script, kind);

        await RetrieveAsync(app, until: shown);

        app.Click("Victory Points");
        Assert.IsType<EncounterCrewScreen>(app.Top);
    }

    [AvaloniaTheory]
    [InlineData(Fault.ServerError, DownloadFailed)]
    [InlineData(Fault.Empty, BuildFailed)]
    public async Task A_failed_reload_keeps_the_lists_and_the_game(Fault kind, string message)
    {
        using var app = await ImportAsync();
        // Held so that Assert.Same can prove the reload left the very same game object in place,
        // not an equal copy.
        var game = Assert.IsType<EncounterCrewScreen>(app.Top).Encounter;
        _api.Break("RetrieveTournamentRoundPairings.php", kind);

        await ReloadAsync(app);

        app.Screenshot("event-reload-failed");
        Assert.Contains(message, app.Texts);
        Assert.True(app.Shows("Ashgrove, Wren"));
        Assert.Same(game, Assert.IsType<EncounterCrewScreen>(app.Top).Encounter);
    }

    [AvaloniaFact]
    public async Task An_id_is_checked_before_anything_is_sent_and_a_scan_only_fills_it_in()
    {
        var setup = new AppSetup { Settings = new([_camera.Setting]) }.Using(_api);
        using var app = await SetupSteps.OpenAsync(setup, "ENCOUNTERS", "JOIN EVENT");
        app.Click(Retrieve);
        Assert.DoesNotContain("Event Id is not valid.", app.Texts);
        app.Screenshot("event-import");
        app.Fill("Event id", "table seven");
        app.Enter();
        Assert.Contains("Event Id is not valid.", app.Texts);

        _camera.PointAtCodeOf("table seven");
        app.Click("SCAN THE ID");
        await CameraRig.UntilScannedAsync(app, "This code does not hold an event id.");
        _camera.PointAtCodeOf(DemoEvent.Id.ToString().ToUpperInvariant());
        app.Click("SCAN AGAIN");
        await CameraRig.UntilScannedAsync(app, "Scan Event Id Successful, please close window.");
        app.Click("CLOSE");

        // The code held the id in capitals, and the field must show it as ToString writes it.
        Assert.Contains(DemoEvent.Id.ToString(), app.Texts);
        // Covers the whole test: neither the refused ids nor the scan may reach the server.
        Assert.Empty(_api.Requests);
    }

    [AvaloniaFact]
    public async Task A_reload_under_way_says_why_its_button_does_nothing()
    {
        using var app = await ImportAsync();
        var silence = _api.Break("RetrieveTournamentRoundPairings.php", Fault.Silence);
        app.ClickEach("Event", Reload);
        // Waits until the request is in the server's hands, so the checks below see the reload
        // while it hangs.
        await silence.Reached;

        Assert.False(app.IsEnabled(Reload));
        Assert.Empty(app.UnexplainedIconButtons());
        silence.Mend();
        await app.UntilAsync(() => app.IsEnabled(Reload));
    }

    [AvaloniaFact]
    public async Task Going_back_during_a_retrieval_does_not_open_the_game_later()
    {
        using var app = await OpenImportAsync();
        // Taken now, because the screen is no longer on top when the test has to wait for its
        // command to end.
        var retrieval = Assert.IsType<ImportEvent>(app.Top).RetrieveCommand;
        var silence = _api.Break("RetrieveTournamentRounds.php", Fault.Silence);
        app.Fill("Event id", DemoEvent.Id.ToString());
        app.Click(Retrieve);
        await app.UntilShownAsync("Retrieving Round Info.");
        Assert.False(app.IsEnabled(Retrieve));
        Assert.Empty(app.UnexplainedIconButtons());

        // The back key leaves the import screen on top here; its own Back button is what leaves
        // it.
        app.Back();
        Assert.IsType<ImportEvent>(app.Top);
        app.Click("Back");
        // The held answer is let go only after the screen was left. Waiting for the command to end
        // matters: without it the last check could pass just because the answer had not arrived
        // yet.
        silence.Mend();
        await app.UntilAsync(() => !retrieval.IsRunning);

        Assert.IsType<EncounterList>(app.Top);
    }

    /// <summary>
    /// The id goes in as capitals, so an import also shows that its case does not matter. The
    /// caller names the text that marks the end of the wait.
    /// </summary>
    private static Task RetrieveAsync(AppDriver app, string until)
    {
        app.Fill("Event id", DemoEvent.Id.ToString().ToUpperInvariant());
        app.Click(Retrieve);
        return app.UntilShownAsync(until);
    }

    /// <summary>
    /// Reload is on the Event panel, so that is opened first. The button stays disabled during a
    /// reload, so its return marks the end, whether it worked or failed.
    /// </summary>
    private static Task ReloadAsync(AppDriver app)
    {
        app.ClickEach("Event", Reload);
        return app.UntilAsync(() => app.IsEnabled(Reload));
    }

    private async Task<AppDriver> OpenImportAsync()
    {
        var app = await AppDriver.StartAsync(new AppSetup().Using(_api));
        app.Manager.Online.Session.SetUserInfo(new UserInfo { Id = DemoAccount.Wren.Id });
        app.ClickEach("ENCOUNTERS", "JOIN EVENT");
        return app;
    }

    private async Task<AppDriver> ImportAsync()
    {
        var app = await OpenImportAsync();
        await RetrieveAsync(app, until: "Round 2");
        return app;
    }
}
