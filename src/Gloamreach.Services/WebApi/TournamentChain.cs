namespace Gloamreach.Services;

/// <summary>
/// One download of an event with its players, their crews and its rounds, one request after another. An empty answer leaves its
/// part out. A failed request ends only its own step, but the download then ends in that error and hands nothing over.
/// </summary>
internal sealed class TournamentChain(WebApiTransport transport, Guid tournamentId, IProgress<string> progress)
{
    private string _error = "";

    public async Task<Answer<Tournament>> RunAsync()
    {
        Report("Retrieving Tournament Info");
        var tournament = await ReadAsync<Tournament>("RetrieveTournament.php", ("TournamentId", tournamentId));
        Report("Tournament Info Retrieved.");
        if (tournament is null)
        {
            return Answer.Failure<Tournament>(_error.Length > 0 ? _error : TournamentDownload.NotFound);
        }

        Report("Retrieving Running Event Info.");
        await RetrieveRunningEventByTournamentId(tournament);
        Report("Retrieving Player Info.");
        await RetrievePlayersByTournamentId(tournament);
        Report("Retrieving Round Info.");
        await RetrieveRoundsByTournamentId(tournament);
        return _error.Length > 0 ? Answer.Failure<Tournament>(_error) : Answer.Of(tournament);
    }

    private async Task RetrieveRunningEventByTournamentId(Tournament tournament) => tournament.RunningEvent =
        await ReadAsync<RunningEvent>("RetrieveRunningEvent.php", ("TournamentId", tournamentId)) ?? tournament.RunningEvent;

    private async Task RetrievePlayersByTournamentId(Tournament tournament)
    {
        var players = await ReadAsync<List<TournamentPlayer>>("RetrieveTournamentPlayers.php", ("TournamentId", tournamentId));
        foreach (var player in players ?? [])
        {
            (string, object?)[] form = [("TournamentId", tournamentId), ("PlayerId", player.Player_Id)];
            if (await ReadAsync<TournamentCrew>("RetrievePlayerCrew.php", form) is { } crew)
            {
                player.Crew = crew;
                await RetrievePlayerCrewModels(crew);
            }

            player.RoundsInfo = await ReadAsync<List<RoundInfo>>("RetrieveRoundInfo.php", form) ?? player.RoundsInfo;
            await RetrieveUserInfoById(player);
        }

        tournament.Players = players ?? tournament.Players;
    }

    private async Task RetrievePlayerCrewModels(TournamentCrew crew)
    {
        foreach (var entry in await ReadAsync<List<TournamentCrewModel>>("RetrievePlayerCrewModels.php", ("CrewId", crew.Id)) ?? [])
        {
            var upgrades = await ReadAsync<List<TournamentUpgrade>>(
                "RetrievePlayerCrewModelUpgrades.php", ("ModelId", entry.Id), ("TournamentId", tournamentId));
            entry.Upgrades.AddRange(upgrades ?? []);
            if (entry.IsLeader)
            {
                crew.Leader = entry;
            }
            else
            {
                crew.CrewMakeup.Add(entry);
            }
        }
    }

    /// <summary>The one request that may fail: a game can be played against someone whose name is not known.</summary>
    private async Task RetrieveUserInfoById(TournamentPlayer player)
    {
        var answer = await PostAsync("RetrieveUserInfoById.php", ("TournamentId", tournamentId), ("Id", player.Player_Id));
        player.UserInfo = answer.ReadRelaxed<UserInfo>().Value ?? player.UserInfo;
    }

    private async Task RetrieveRoundsByTournamentId(Tournament tournament)
    {
        var rounds = await ReadAsync<List<Round>>("RetrieveTournamentRounds.php", ("TournamentId", tournamentId));
        foreach (var round in rounds ?? [])
        {
            var pairings = await ReadAsync<List<JsonRoundPairing>>("RetrieveTournamentRoundPairings.php", ("RoundId", round.Id));
            round.Pairings.AddRange(pairings?.Select(row => row.ToPairing()) ?? []);
            var schemes = await ReadAsync<List<SchemeRow>>("RetrieveTournamentRoundSchemes.php", ("RoundId", round.Id));
            round.SchemeIds.AddRange(schemes?.Select(row => row.Id) ?? []);
        }

        tournament.Rounds = rounds ?? tournament.Rounds;
    }

    private async Task<T?> ReadAsync<T>(string script, params (string Name, object? Value)[] form)
        where T : class
    {
        var answer = (await PostAsync(script, form)).ReadRelaxed<T>();
        _error = answer.Failed ? answer.Error : _error;
        return answer.Value;
    }

    // Nothing more is sent to a server that has fallen silent: waiting out each remaining request would take many minutes.
    private async Task<Answer<string>> PostAsync(string script, params (string Name, object? Value)[] form) =>
        _error == RequestTimeout.Message ? Answer.Failure<string>(_error) : await transport.PostAsync(script, form);

    private void Report(string status)
    {
        if (_error.Length == 0)
        {
            progress.Report(status);
        }
    }

    private sealed record SchemeRow(Guid Id);
}
