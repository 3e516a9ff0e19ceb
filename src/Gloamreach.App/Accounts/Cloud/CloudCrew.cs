/*
 * Lists the crews that the cloud holds for the player and carries out what a row asks for. Each
 * operation opens a status dialog, awaits the cloud service and then either closes the dialog or
 * leaves its outcome there to read. A downloaded crew goes into the local store, after a question
 * if its id is already there; a deletion touches only the cloud and the list.
 */
using CommunityToolkit.Mvvm.ComponentModel;
using Gloamreach.App.Controls;
using Gloamreach.App.Shell;
using Gloamreach.Services;
using Gloamreach.Storage;

namespace Gloamreach.App.Accounts;

/// <summary>The signed-in player's crews in the cloud, to download or to delete there.</summary>
public sealed partial class CloudCrew(Navigator navigator, CloudCrews crews, UserDataStore store) : Screen
{
    private const string Title = "Cloud Crews";
    /// <summary>
    /// Both the button's text and the answer that ResolveClashAsync compares with.
    /// </summary>
    private const string Override = "Override";
    private const string Duplicate = "Duplicate";

    public RowCollection<DownloadableCrew> Rows { get; } = [];

    [ObservableProperty]
    public partial bool IsEmpty { get; private set; }

    [ObservableProperty]
    public partial bool IsUnreachable { get; private set; }

    internal async Task RetrievePlayerCrewsAsync()
    {
        var window = ShowStatus("Downloading Crews, Please wait...");
        var answer = await crews.RetrievePlayerCrews();
        Rows.Show((answer.Value ?? []).Select(row => new DownloadableCrew(this, row.ToCrew())));
        // Having no crews comes back as a failure too, but it means an empty list and not an
        // unreachable cloud. The dialog below still shows its message.
        IsUnreachable = answer.Failed && answer.Error != WebConnectWrapper.NoResults;
        IsEmpty = Rows.Count == 0 && !IsUnreachable;
        if (answer.Failed)
        {
            window.Status = Status.Problem(answer.Error);
        }
        else
        {
            window.Close();
        }
    }

    internal async Task DownloadAsync(DownloadableCrew row)
    {
        var window = ShowStatus("Downloading Crew, Please wait...");
        var answer = await crews.RetrievePlayerCrew(row.CrewId);
        // Covers a failed answer and one without a crew; nothing is stored in either case.
        if (answer.Value is not { } crew)
        {
            window.Status = Status.Problem(answer.Error);
            return;
        }

        // Set before the crew is stored, so this text stands unless Store replaces it with a
        // problem.
        window.Status = new Status("Crew downloaded.");
        // Crews clash by id, so two different crews of the same name do not raise the question.
        if (store.UserData.Crews.Find(other => other.Id == crew.Id) is { } local)
        {
            await ResolveClashAsync(window, crew, local);
        }
        else
        {
            Store(window, crew);
        }
    }

    internal async Task DeleteAsync(DownloadableCrew row)
    {
        var window = ShowStatus("Deleting Crew, Please wait...");
        if (await crews.DeleteCrewFromCloud(row.CrewId) == SaveDataResult.FAILURE)
        {
            window.Status = Status.Problem("There was a problem deleting crew. Try again later.");
            return;
        }

        window.Status = new Status("Crew deleted.");
        // The row goes only after the cloud has not reported a failure, so a crew that is still
        // there stays listed.
        Rows.Remove(row);
        IsEmpty = Rows.Count == 0;
    }

    private async Task ResolveClashAsync(StatusDialog window, Crew downloaded, Crew local)
    {
        var question = $"“{local.Name}” is already on this device. Override it with the cloud’s version, or keep both?";
        var choice = await navigator.AskAsync(new ChoiceDialog("Crew Already Exists", question, "Cancel", Override, Duplicate));
        if (choice == Duplicate)
        {
            // The copy is stored beside the local crew, which stays as it is.
            Store(window, downloaded.DuplicateToNew());
            return;
        }

        // Reached by Override and by Cancel; after Cancel the downloaded crew is dropped and the
        // local one kept.
        window.Close();
        if (choice == Override)
        {
            store.SaveCrewToLocal(downloaded);
        }
    }

    private void Store(StatusDialog window, Crew crew)
    {
        if (!store.SaveCrewToLocal(crew))
        {
            window.Status = Status.Problem("The crew was downloaded, but it could not be saved on this device.");
        }
    }

    /// <summary>
    /// The caller owns the open dialog and has to give it a final status or close it, or it goes on
    /// showing the waiting text.
    /// </summary>
    private StatusDialog ShowStatus(string waitingText)
    {
        var window = new StatusDialog(Title, waitingText);
        navigator.Open(window);
        return window;
    }
}
