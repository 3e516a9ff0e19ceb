using Gloamreach.App.Shell;
using Gloamreach.Services;
using Gloamreach.Storage;

namespace Gloamreach.App.Accounts;

/// <summary>Opens the upload window, for the crew list and the editor alike, and the list of the user's cloud crews.</summary>
public sealed class CloudCrewWindows(Navigator navigator, Banner banner, AccountSession session, CloudCrews crews, UserDataStore store)
{
    /// <summary>
    /// Uploads the crew in its window; the task ends when that is closed. A crew that cannot go up is told why there.
    /// Signed out, a banner says to log in first, and no window opens.
    /// </summary>
    public async Task UploadCrewToCloudAsync(Crew crew)
    {
        if (!IsSignedIn())
        {
            return;
        }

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
        if (!IsSignedIn())
        {
            return Task.CompletedTask;
        }

        var list = new CloudCrew(navigator, crews, store);
        navigator.Open(list);
        return list.RetrievePlayerCrewsAsync();
    }

    /// <summary>Signed out, the cloud's buttons still answer a tap, with what to do first: a finger cannot hover for a tooltip.</summary>
    private bool IsSignedIn()
    {
        if (!session.UserIsAuthenticated)
        {
            banner.Show(CloudCrews.SignedOut, BannerStyle.Reminder);
        }

        return session.UserIsAuthenticated;
    }

    private Task CancelUploadCrewToCloudAsync(StatusDialog window, Guid crewId)
    {
        window.Status = new Status("Upload Cancelled.");
        return crews.DeleteCrewFromCloud(crewId);
    }
}
