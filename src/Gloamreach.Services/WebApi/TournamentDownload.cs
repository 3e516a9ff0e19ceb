namespace Gloamreach.Services;

/// <summary>
/// Downloads an event with its players, their crews and its rounds, one request after another. An empty answer leaves its part
/// out. The first request that fails ends the download, because nothing of a failed download is handed over.
/// </summary>
public sealed class TournamentDownload(WebApiTransport transport)
{
    public const string NotFound = "Tournament could not be found.";

    /// <summary>The whole event, or an error text; it never throws.</summary>
    public async Task<Answer<Tournament>> RetrieveTournamentById(Guid tournamentId, IProgress<string> progress)
    {
        try
        {
            progress.Report("Retrieving Tournament Info");
            var tournament = await Read<Tournament>("RetrieveTournament.php", ("TournamentId", tournamentId));
            progress.Report("Tournament Info Retrieved.");
            if (tournament is null)
            {
                return Answer.Failure<Tournament>(NotFound);
            }

            progress.Report("Retrieving Running Event Info.");
            await RetrieveRunningEventByTournamentId(tournamentId, tournament);
            progress.Report("Retrieving Player Info.");
            await RetrievePlayersByTournamentId(tournamentId, tournament);
            progress.Report("Retrieving Round Info.");
            await RetrieveRoundsByTournamentId(tournamentId, tournament);
            return Answer.Of(tournament);
        }
        catch (HttpRequestException failure)
        {
            return Answer.Failure<Tournament>(failure.Message);
        }
    }

    private async Task RetrieveRunningEventByTournamentId(Guid tournamentId, Tournament tournament) => tournament.RunningEvent =
        await Read<RunningEvent>("RetrieveRunningEvent.php", ("TournamentId", tournamentId)) ?? tournament.RunningEvent;

    private async Task RetrievePlayersByTournamentId(Guid tournamentId, Tournament tournament)
    {
        var players = await Read<List<TournamentPlayer>>("RetrieveTournamentPlayers.php", ("TournamentId", tournamentId));
        foreach (var player in players ?? [])
        {
            (string, object?)[] form = [("TournamentId", tournamentId), ("PlayerId", player.Player_Id)];
            if (await Read<TournamentCrew>("RetrievePlayerCrew.php", form) is { } crew)
            {
                player.Crew = crew;
                await RetrievePlayerCrewModels(tournamentId, crew);
            }

            player.RoundsInfo = await Read<List<RoundInfo>>("RetrieveRoundInfo.php", form) ?? player.RoundsInfo;
            await RetrieveUserInfoById(tournamentId, player);
        }

        tournament.Players = players ?? tournament.Players;
    }

    private async Task RetrievePlayerCrewModels(Guid tournamentId, TournamentCrew crew)
    {
        foreach (var entry in await Read<List<TournamentCrewModel>>("RetrievePlayerCrewModels.php", ("CrewId", crew.Id)) ?? [])
        {
            var upgrades = await Read<List<TournamentUpgrade>>(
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
    private async Task RetrieveUserInfoById(Guid tournamentId, TournamentPlayer player)
    {
        var answer = await transport.Post("RetrieveUserInfoById.php", ("TournamentId", tournamentId), ("Id", player.Player_Id));
        player.UserInfo = answer.ReadRelaxed<UserInfo>().Value ?? player.UserInfo;
    }

    private async Task RetrieveRoundsByTournamentId(Guid tournamentId, Tournament tournament)
    {
        var rounds = await Read<List<Round>>("RetrieveTournamentRounds.php", ("TournamentId", tournamentId));
        foreach (var round in rounds ?? [])
        {
            var pairings = await Read<List<JsonRoundPairing>>("RetrieveTournamentRoundPairings.php", ("RoundId", round.Id));
            round.Pairings.AddRange(pairings?.Select(row => row.ToPairing()) ?? []);
            var schemes = await Read<List<SchemeRow>>("RetrieveTournamentRoundSchemes.php", ("RoundId", round.Id));
            round.SchemeIds.AddRange(schemes?.Select(row => row.Id) ?? []);
        }

        tournament.Rounds = rounds ?? tournament.Rounds;
    }

    /// <exception cref="HttpRequestException">The request failed, or its answer cannot be read.</exception>
    private async Task<T?> Read<T>(string script, params (string Name, object? Value)[] form)
        where T : class
    {
        var answer = (await transport.Post(script, form)).ReadRelaxed<T>();
        return answer.Failed ? throw new HttpRequestException(answer.Error) : answer.Value;
    }

    private sealed record SchemeRow(Guid Id);
}
