namespace Gloamreach.Services;

/// <summary>The signed-in player's crews on the web API. While nobody is signed in, nothing is sent.</summary>
public sealed class CloudCrews(WebConnectWrapper web, AccountSession session)
{
    public const string SignedOut = "Log in to keep crews in the cloud.";
    public const string NoLeader = "A crew must be saved with a leader before it can be uploaded.";
    public const string UploadFailed = "There was a problem uploading crew. Check your internet connection and try again.";
    public const string UploadSuccessful = "Upload Successful.";
    public const string NoSuchCrew = "That crew is no longer in the cloud.";

    private readonly List<CrewUpload> _uploads = [];
    private readonly Dictionary<Guid, Task> _lastDeletions = [];

    /// <summary>Sends the crew row by row, and gives up at the first request that fails.</summary>
    /// <returns>The one report of this upload, or null when a deletion of the crew stopped it.</returns>
    public async Task<UploadReport?> SaveCrewToCloud(Crew crew)
    {
        if (!session.UserIsAuthenticated || crew.Leader is null)
        {
            return new UploadReport(SaveDataResult.FAILURE, session.UserIsAuthenticated ? NoLeader : SignedOut);
        }

        // The deletion behind a cancelled upload may still be pending, and would take this one with it.
        var upload = new CrewUpload(web, session.UserInfo.Id, crew, after: _lastDeletions.GetValueOrDefault(crew.Id, Task.CompletedTask));
        _uploads.Add(upload);
        var result = await upload.Ended;
        _uploads.Remove(upload);
        return upload.IsStopped ? null : new UploadReport(result, result == SaveDataResult.SUCCESS ? UploadSuccessful : UploadFailed);
    }

    /// <summary>Stops that crew's uploads and deletes it.</summary>
    public async Task<SaveDataResult> DeleteCrewFromCloud(Guid crewId)
    {
        if (!session.UserIsAuthenticated)
        {
            return SaveDataResult.FAILURE;
        }

        var deletion = StopAndDeleteAsync(crewId);
        _lastDeletions[crewId] = deletion;
        return await deletion;
    }

    public async Task<Answer<JsonCrew[]>> RetrievePlayerCrews() =>
        session.UserIsAuthenticated ? await web.RetrieveCrewsByPlayerId(session.UserInfo.Id) : Answer.Failure<JsonCrew[]>(SignedOut);

    /// <summary>The whole crew, or an error; a crew that the server does not have is an error too.</summary>
    public async Task<Answer<Crew>> RetrievePlayerCrew(Guid crewId)
    {
        if (!session.UserIsAuthenticated)
        {
            return Answer.Failure<Crew>(SignedOut);
        }

        var answer = await web.RetrieveCrewByIdAndPlayerId(session.UserInfo.Id, crewId);
        return answer is { Failed: false, Value: null } ? Answer.Failure<Crew>(NoSuchCrew) : answer;
    }

    private async Task<SaveDataResult> StopAndDeleteAsync(Guid crewId)
    {
        // A row still on its way could overtake the deletion and bring part of the crew back, so it is waited for.
        await Task.WhenAll(_uploads.FindAll(upload => upload.CrewId == crewId).ConvertAll(upload => upload.StopAsync()));
        return await web.DeleteCrew(crewId);
    }
}

/// <summary>How an upload ended, with the sentence that tells the user.</summary>
public sealed record UploadReport(SaveDataResult Result, string Message);
