/*
 * Answers read requests from one Tournament held in memory. AddTo registers a handler for each
 * script; the handlers find their record through Event, Player, Round or Entries, and Row or
 * PairingRows shapes it for sending. Nested data is cut from a row and fetched by a further
 * request with the row's id. A lookup that finds nothing mostly yields null, which DevWebApi sends
 * as an empty answer.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Gloamreach.Domain;

namespace Gloamreach.DevServer;

/// <summary>Serves one event row by row, as the maker's scripts do. A change to the event shows in the next answer.</summary>
public sealed class TournamentScripts(Tournament tournament)
{
    public void AddTo(DevWebApi api)
    {
        api.Post("RetrieveTournament.php", request => Event(request) is null ? null : new { tournament.Id, tournament.ScheduledDate });
        api.Post("RetrieveRunningEvent.php", request => Event(request)?.RunningEvent);
        // IsAvailable is removed as well, though no script here sends it separately.
        api.Post("RetrieveTournamentPlayers.php", request => Event(request)?.Players.Select(player =>
            Row(player, nameof(player.UserInfo), nameof(player.Crew), nameof(player.RoundsInfo), nameof(player.IsAvailable))));
        api.Post("RetrievePlayerCrew.php", request =>
            Player(request, "PlayerId")?.Crew is { } crew ? Row(crew, nameof(crew.Leader), nameof(crew.CrewMakeup)) : null);
        // An unknown crew gives an empty JSON array here, not an empty answer.
        api.Post("RetrievePlayerCrewModels.php", request =>
            Entries(crew => crew.Id == request.Id("CrewId")).Select(entry => Row(entry, nameof(entry.Upgrades))).ToList());
        // The search covers all crews, as only ModelId is read from the request.
        api.Post("RetrievePlayerCrewModelUpgrades.php", request =>
            Entries(_ => true).FirstOrDefault(entry => entry.Id == request.Id("ModelId"))?.Upgrades);
        api.Post("RetrieveRoundInfo.php", request => Player(request, "PlayerId")?.RoundsInfo);
        api.Post("RetrieveUserInfoById.php", request =>
            Player(request, "Id")?.UserInfo is { } account ? new { account.Id, account.FirstName, account.LastName } : null);
        api.Post("RetrieveTournamentRounds.php", request =>
            Event(request)?.Rounds.Select(round => Row(round, nameof(round.Pairings), nameof(round.SchemeIds))));
        api.Post("RetrieveTournamentRoundPairings.php", request => Round(request) is { } round ? PairingRows(round) : null);
        api.Post("RetrieveTournamentRoundSchemes.php", request => Round(request)?.SchemeIds.Select(id => new { Id = id }));
    }

    /// <summary>A record without the members that other scripts serve.</summary>
    private static JsonObject Row(object record, params string[] without)
    {
        // Declared as object, the record is serialized by its runtime type. The names to remove
        // must match the JSON names exactly, as Remove passes over an unknown one silently. Only
        // this new node is changed, not the event.
        var row = JsonSerializer.SerializeToNode(record)!.AsObject();
        Array.ForEach(without, name => row.Remove(name));
        return row;
    }

    /// <summary>
    /// Relies on two ids in each pairing; a bye has to carry a placeholder as its second.
    /// </summary>
    private static List<JsonRoundPairing> PairingRows(Round round) => round.Pairings.ConvertAll(pairing => new JsonRoundPairing
    {
        Player1_Id = pairing.Player_UserInfo_Ids[0],
        Player2_Id = pairing.Player_UserInfo_Ids[1],
        TableNumber = pairing.TableNumber,
        RoundNumber = round.Number,
    });

    /// <summary>
    /// A missing or malformed id throws FormatException, which DevWebApi turns into status 400;
    /// another event's id gives null.
    /// </summary>
    private Tournament? Event(ScriptRequest request) => request.Id("TournamentId") == tournament.Id ? tournament : null;

    private TournamentPlayer? Player(ScriptRequest request, string field) =>
        Event(request)?.Players.Find(player => player.Player_Id == request.Id(field));

    /// <summary>
    /// Reads RoundId alone, so the pairing and scheme scripts work without a TournamentId.
    /// </summary>
    private Round? Round(ScriptRequest request) => tournament.Rounds.Find(round => round.Id == request.Id("RoundId"));

    /// <summary>
    /// OfType skips players without a crew and crews without a leader. The leader comes first,
    /// ahead of the rest of the crew.
    /// </summary>
    private IEnumerable<TournamentCrewModel> Entries(Func<TournamentCrew, bool> isWanted) => tournament.Players
        .Select(player => player.Crew)
        .OfType<TournamentCrew>()
        .Where(isWanted)
        .SelectMany(crew => crew.CrewMakeup.Prepend(crew.Leader).OfType<TournamentCrewModel>());
}
