/*
 * Stores uploaded crews in memory as a tree: a crew holds its members, and a member its upgrades.
 * An upload must go from the top down, SaveCrew, then SaveCrewModel, then SaveCrewModelUpgrade,
 * because each step looks up its parent. The retrieving scripts send back the Row objects built
 * while saving. Nothing here locks, as DevWebApi runs one script at a time.
 */
namespace Gloamreach.DevServer;

/// <summary>The scripts that keep players' crews.</summary>
internal sealed class CrewScripts
{
    /// <summary>
    /// Keeps the order of first upload; saving a known id again replaces the crew in its old place.
    /// </summary>
    private readonly OrderedDictionary<Guid, StoredCrew> _crews = [];

    public void AddTo(DevWebApi api)
    {
        api.Post("SaveCrew.php", SaveCrew);
        api.Post("SaveCrewModel.php", SaveCrewModel);
        api.Post("SaveCrewModelUpgrade.php", SaveCrewModelUpgrade);
        api.Post("DeletePlayerCrew.php", DeletePlayerCrew);
        // Id is the player's here, whereas SaveCrew and DeletePlayerCrew use that field for the
        // crew's.
        api.Post("RetrieveCrews.php", request =>
            Rows(_crews.Values.Where(crew => crew.PlayerId == request.Id("Id")).Select(crew => crew.Row)));
        api.Get("RetrieveCrewById.php", request => Find(request)?.Row);
        api.Get("RetrieveCrewModel.php", request => Rows(Find(request)?.Members.Values.Select(member => member.Row)));
        // An unknown crew, an unknown member and a member without upgrades all end in the same
        // empty answer.
        api.Get("RetrieveCrewModelUpgrade.php", request =>
            Rows(Find(request)?.Members.GetValueOrDefault(request.Id("CrewModelId"))?.Upgrades));
    }

    /// <summary>A query without rows is answered with nothing at all, not with an empty array.</summary>
    private static object[]? Rows(IEnumerable<object>? rows) => rows?.ToArray() is { Length: > 0 } found ? found : null;

    private StoredCrew? Find(ScriptRequest request) => _crews.GetValueOrDefault(request.Id("CrewId"));

    /// <summary>Drops the members of an earlier upload: the app sends them all again, under new ids.</summary>
    private object? SaveCrew(ScriptRequest request)
    {
        _crews[request.Id("Id")] = new StoredCrew(request.Id("Player_Id"), new
        {
            Id = request.Id("Id"),
            Name = request.Text("Name"),
            Faction = request.Number("Faction"),
            SoulstonesUsed = request.Number("SoulstonesUsed"),
            SoulstonePool = request.Number("SoulstonePool"),
            OriginalCache = request.Number("OriginalCache"),
            AvailableCache = request.Number("AvailableCache"),
            LeaderId = request.Id("LeaderId"),
            IsValidCrew = request.Flag("IsValidCrew"),
        });
        return null;
    }

    private object? SaveCrewModel(ScriptRequest request)
    {
        // An unknown crew throws KeyNotFoundException, which DevWebApi answers with status 400.
        // Sending a member's id again replaces the member and drops its upgrades.
        _crews[request.Id("Crew_Id")].Members[request.Id("Id")] = new StoredMember(new
        {
            Id = request.Id("Id"),
            ModelId = request.Id("ModelId"),
            ReferenceModelId = request.Id("ReferenceModelId"),
            MarkedWounds = request.Number("MarkedWounds"),
            SelectedImageIndex = request.Number("SelectedImageIndex"),
            IsSummon = request.Flag("IsSummon"),
            HasIncreasedCost = request.Flag("HasIncreasedCost"),
            HasDecreasedCost = request.Flag("HasDecreasedCost"),
            ModifiedSoulstoneCost = request.Number("ModifiedSoulstoneCost"),
            IsLeader = request.Flag("IsLeader"),
        });
        return null;
    }

    private object? SaveCrewModelUpgrade(ScriptRequest request)
    {
        var member = _crews[request.Id("PlayerCrewId")].Members[request.Id("PlayerCrewModelId")];
        // Appends without looking for duplicates, so an upgrade sent twice is listed twice.
        member.Upgrades.Add(new { UpgradeId = request.Id("UpgradeId") });
        return null;
    }

    private object? DeletePlayerCrew(ScriptRequest request)
    {
        // Members and upgrades go with the crew. An unknown id changes nothing and gets the same
        // empty answer.
        _crews.Remove(request.Id("Id"));
        return null;
    }

    /// <summary>
    /// PlayerId stands beside Row because the row sent to the app does not contain it, and
    /// RetrieveCrews.php filters by it.
    /// </summary>
    private sealed record StoredCrew(Guid PlayerId, object Row)
    {
        public OrderedDictionary<Guid, StoredMember> Members { get; } = [];
    }

    private sealed record StoredMember(object Row)
    {
        /// <summary>
        /// Holds the upgrades in the form in which they are sent, in order of arrival.
        /// </summary>
        public List<object> Upgrades { get; } = [];
    }
}
