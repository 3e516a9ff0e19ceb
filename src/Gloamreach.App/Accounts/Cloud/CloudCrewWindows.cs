using Gloamreach.App.Shell;
using Gloamreach.Services;
using Gloamreach.Storage;

namespace Gloamreach.App.Accounts;

/// <summary>Opens the upload window, for the crew list and the editor alike, and the list of the user's cloud crews.</summary>
public sealed class CloudCrewWindows(Navigator navigator, AccountSession session, CloudCrews crews, UserDataStore store)
{
    public AccountSession Session => session;

    /// <summary>Uploads the crew in its window; the task ends when that is closed. A crew that cannot go up is told why there.</summary>
    public async Task UploadCrewToCloudAsync(Crew crew)
    {
        var window = new StatusDialog("Upload Crew", "Uploading Crew, Please Wait...")
        {
            OnCancel = cancelled => CancelUploadCrewToCloudAsync(cancelled, crew.Id),
        };
        var closed = navigator.ShowAsync(window);
        if (await crews.SaveCrewToCloud(crew) is { } report)
        {
            window.Status = new Status(report.Message, IsProblem: report.Result == SaveDataResult.FAILURE);
        }

        await closed;
    }

    public Task ShowDownloadCrewListAsync()
    {
        var list = new CloudCrew(navigator, crews, store);
        navigator.Open(list);
        return list.RetrievePlayerCrewsAsync();
    }

    private Task CancelUploadCrewToCloudAsync(StatusDialog window, Guid crewId)
    {
        window.Status = new Status("Upload Cancelled.");
        return crews.DeleteCrewFromCloud(crewId);
    }
}
