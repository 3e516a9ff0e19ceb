namespace Gloamreach.Services;

/// <summary>One running upload: the crew's row, then each member's row followed by its upgrades, the leader first.</summary>
internal sealed class CrewUpload
{
    /// <param name="after">Nothing is sent before this has completed.</param>
    public CrewUpload(WebConnectWrapper web, Guid playerId, Crew crew, Task after)
    {
        CrewId = crew.Id;
        Ended = SaveCrewAsync([.. Requests(web, playerId, crew)], after);
    }

    public Guid CrewId { get; }

    public Task<SaveDataResult> Ended { get; }

    public bool IsStopped { get; private set; }

    /// <summary>Sends nothing further; completes when the request under way has.</summary>
    public Task StopAsync()
    {
        IsStopped = true;
        return Ended;
    }

    private static IEnumerable<Func<Task<SaveDataResult>>> Requests(WebConnectWrapper web, Guid playerId, Crew crew)
    {
        yield return () => web.SaveCrew(playerId, crew);
        foreach (var member in crew.AllMembers())
        {
            var isLeader = member == crew.Leader;
            yield return () => web.SaveCrewModel(crew.Id, member, isLeader);
            foreach (var upgrade in member.Upgrades)
            {
                yield return () => web.SaveCrewModelUpgrade(playerId, crew.Id, member.Id, upgrade.Id);
            }
        }
    }

    private async Task<SaveDataResult> SaveCrewAsync(List<Func<Task<SaveDataResult>>> requests, Task after)
    {
        await after;
        foreach (var request in requests)
        {
            if (IsStopped || await request() == SaveDataResult.FAILURE)
            {
                return SaveDataResult.FAILURE;
            }
        }

        return SaveDataResult.SUCCESS;
    }
}
