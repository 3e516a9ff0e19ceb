/*
 * Exercises storing crews in the cloud, from the app's buttons down to requests answered by a
 * local web server. Most tests begin with StartWithUploadAsync, which logs in and uploads the
 * first of two crews, so the cloud and the device both hold it; OpenCloudListAsync then leads to
 * the screen that downloads and deletes. Failures are made by breaking one server script at a
 * chosen moment, so the order of set-up, break and click matters. Results are checked on the
 * screen, in the saved user data and in what the server holds.
 */
using System.Text.Json;
using Avalonia.Input;
using Gloamreach.App.Accounts;
using Gloamreach.App.CrewBuilder;
using Gloamreach.App.Shell;
using Gloamreach.DevServer;
using Gloamreach.Services;
using Gloamreach.Storage;

namespace Gloamreach.App.Tests.Accounts;

public class CloudCrewTests
{
    private const string Name = "Night Assize";
    private const string CancelByKeys = "Tab to Cancel, then Enter";
    private const string UploadFailed = "There was a problem uploading crew. Check your internet connection and try again.";
    private const string Incomplete = "This crew is incomplete: the cloud sent it without its leader, so it cannot be downloaded.";

    /// <summary>
    /// The first crew has a leader, models and one upgrade, so its upload has something to send to
    /// each of the three save scripts named in Faults. The second has no leader, which bars it from
    /// upload, and it shows whether a test disturbed a crew that it should have left alone.
    /// </summary>
    private static readonly AppSetup TwoCrews = new()
    {
        UserData = (data, catalogue) => data.Crews =
        [
            Make.Crew(catalogue.Models.First(card => card.IsLeader), catalogue.Models.Take(2)).With(crew =>
            {
                crew.Name = Name;
                crew.CrewMakeup[1].Upgrades.Add(catalogue.Upgrades[0].Clone());
            }),
            Make.Crew(leader: null).With(crew => crew.Name = "Leaderless"),
        ],
    };

    /// <summary>
    /// Each row gives the button to press, the script that fails, the way it fails and the message
    /// to expect. One button can call several scripts, and the stage matters: on a download, an
    /// empty RetrieveCrewById.php means that the crew is gone, while an empty RetrieveCrewModel.php
    /// means that it came without its leader.
    /// </summary>
    public static TheoryData<string, string, Fault, string> Faults => new()
    {
        { "Upload", "SaveCrewModel.php", Fault.Refused, UploadFailed },
        { "Upload", "SaveCrew.php", Fault.ServerError, UploadFailed },
        { "Upload", "SaveCrewModelUpgrade.php", Fault.Silence, UploadFailed },
        { "Cloud crews", "RetrieveCrews.php", Fault.Refused, "An error occurred while sending the request." },
        { "Cloud crews", "RetrieveCrews.php", Fault.ServerError, "The server answered with status 500 (Internal Server Error)." },
        { "Cloud crews", "RetrieveCrews.php", Fault.Silence, "The server did not answer in time." },
        { "Cloud crews", "RetrieveCrews.php", Fault.Rubbish, "The server's answer could not be read." },
        { "Cloud crews", "RetrieveCrews.php", Fault.Empty, "No Results." },
        { "Cloud crews", "RetrieveCrews.php", Fault.Flood, WebApiTransport.TooLong },
        { "Download", "RetrieveCrewModel.php", Fault.Refused, "An error occurred while sending the request." },
        { "Download", "RetrieveCrewModelUpgrade.php", Fault.ServerError, "The server answered with status 500 (Internal Server Error)." },
        { "Download", "RetrieveCrewById.php", Fault.Silence, "The server did not answer in time." },
        { "Download", "RetrieveCrewModel.php", Fault.Rubbish, "The server's answer could not be read." },
        { "Download", "RetrieveCrewById.php", Fault.Empty, "That crew is no longer in the cloud." },
        { "Download", "RetrieveCrewModel.php", Fault.Empty, Incomplete },
        { "Delete from cloud", "DeletePlayerCrew.php", Fault.Refused, "There was a problem deleting crew. Try again later." },
        { "Delete from cloud", "DeletePlayerCrew.php", Fault.ServerError, "There was a problem deleting crew. Try again later." },
        { "Delete from cloud", "DeletePlayerCrew.php", Fault.Silence, "There was a problem deleting crew. Try again later." },
    };

    [AvaloniaFact]
    public async Task A_crew_that_is_uploaded_and_deleted_here_comes_back_the_same()
    {
        await using var api = await DevWebApi.Start();
        using var app = await StartWithUploadAsync(api);
        // Taken before the deletion, because afterwards the saved list no longer holds this crew
        // to compare with.
        var original = app.Saved.Crews[0];
        app.Click("Delete");
        app.Enter();
        Assert.DoesNotContain(app.Saved.Crews, crew => crew.Id == original.Id);

        await OpenCloudListAsync(app);
        app.Screenshot("cloud-crews");
        app.Click("Download");
        await app.UntilShownAsync("Crew downloaded.");
        app.Click("Close");
        app.Click("DONE");

        Assert.True(app.Shows(Name));
        // The downloaded crew is added at the end of the list, behind "Leaderless", hence the last
        // index. Only the members' ids are left out of the comparison; the crew's own id, its name
        // and its upgrades must survive the round trip.
        Assert.Equal(WithoutMemberIds(original), WithoutMemberIds(app.Saved.Crews[^1]));
    }

    [AvaloniaFact]
    public async Task A_crew_that_comes_back_without_its_leader_is_not_stored()
    {
        await using var api = await DevWebApi.Start();
        using var app = await StartWithUploadAsync(api);
        app.Click("Delete");
        app.Enter();
        await OpenCloudListAsync(app);
        // The crew's own record still arrives, but the request for its models brings nothing back,
        // so the download has no leader to build the crew with.
        api.Break("RetrieveCrewModel.php", Fault.Empty);

        app.Click("Download");
        await app.UntilShownAsync(WebConnectWrapper.NoLeader);
        app.Screenshot("cloud-leaderless");

        Assert.True(app.Shows("Close"));
        // The local copy was deleted above, so a half-downloaded crew that got stored would show
        // up here as a second name.
        Assert.Equal(["Leaderless"], app.Saved.Crews.Select(crew => crew.Name));
    }

    /// <summary>
    /// The local crew is renamed to "Changed" while the cloud keeps "Night Assize", so the names
    /// tell which version survived. Override puts the cloud's crew in the same place in the list,
    /// Duplicate leaves the local one and adds a copy at the end, and Cancel changes nothing. The
    /// expected names are separated by "|" and compared in order.
    /// </summary>
    [AvaloniaTheory]
    [InlineData("Override", $"{Name}|Leaderless")]
    [InlineData("Duplicate", $"Changed|Leaderless|{Name}- Copy")]
    [InlineData("Cancel", "Changed|Leaderless")]
    [InlineData(CancelByKeys, "Changed|Leaderless")]
    public async Task A_download_of_a_crew_that_is_here_asks_what_to_do(string answer, string names)
    {
        await using var api = await DevWebApi.Start();
        using var app = await StartWithUploadAsync(api);
        app.Click("Rename");
        app.Fill("Name", "Changed");
        app.Enter();
        await OpenCloudListAsync(app);

        app.Click("Download");
        await app.UntilShownAsync("Crew Already Exists");
        app.Screenshot("cloud-override");
        if (answer == CancelByKeys)
        {
            // A single Tab has to bring the focus to Cancel, so this case also pins the order of
            // the dialog's buttons.
            app.Press(PhysicalKey.Tab);
            app.Enter();
        }
        else
        {
            app.Click(answer);
        }

        Assert.IsNotType<ChoiceDialog>(app.Top);

        Assert.Equal(names.Split('|'), app.Saved.Crews.Select(crew => crew.Name));
        // A duplicate needs an id of its own: the store replaces a crew that has the same id, so a
        // shared one would make later saves hit the wrong crew.
        Assert.Distinct(app.Saved.Crews.Select(crew => crew.Id));
    }

    [AvaloniaFact]
    public async Task Deleting_in_the_cloud_removes_the_row_and_leaves_the_local_crew()
    {
        await using var api = await DevWebApi.Start();
        using var app = await StartWithUploadAsync(api);
        await OpenCloudListAsync(app);

        app.Click("Delete from cloud");
        await app.UntilShownAsync("Crew deleted.");
        app.Back();

        Assert.Contains("No Crews in the Cloud", app.Texts);
        Assert.Equal(2, app.Saved.Crews.Count);
        // Asks the server itself, not the screen. An empty cloud is reported as the error "No
        // Results." and not as an empty list.
        Assert.Equal("No Results.", (await app.Manager.Online.Crews.RetrievePlayerCrews()).Error);
    }

    [AvaloniaFact]
    public async Task A_cancelled_upload_stays_cancelled_and_is_deleted_from_the_cloud()
    {
        await using var api = await DevWebApi.Start();
        using var app = await StartWithUploadAsync(api);
        // The silent script holds the upload open halfway. Awaiting Reached makes sure that the
        // request has arrived, so Cancel is pressed during the upload and not before or after it.
        var held = api.Break("SaveCrewModel.php", Fault.Silence);
        app.Click("Upload");
        await held.Reached;
        // Going back must not close the window while the upload runs; the progress text is still
        // there and Close is not yet offered.
        app.Back();
        Assert.Contains("Uploading Crew, Please Wait...", app.Texts);
        Assert.False(app.Shows("Close"));
        app.Screenshot("upload");

        app.Click("Cancel");
        // Lets the held script answer again. The upload was already cancelled, so what should
        // follow is the request that deletes the crew from the cloud.
        held.Mend();
        await app.UntilAsync(() => api.Requests[^1].Script == "DeletePlayerCrew.php");

        // Compares the complete list of texts, so a late success or error message beside "Upload
        // Cancelled." would fail the test.
        Assert.Equal(["Upload Crew", "Upload Cancelled.", "Close"], app.Texts);
    }

    [AvaloniaFact]
    public async Task The_editor_uploads_through_the_same_window()
    {
        await using var api = await DevWebApi.Start();
        using var app = await AppDriver.StartAsync(TwoCrews.Using(api));
        await app.LogInAsync(DemoAccount.Wren);
        app.Click("CREWS");
        app.SwipeRight(Name);

        app.Click("Export");
        app.Click("UPLOAD");
        await app.UntilShownAsync("Upload Successful.");

        // Reads the crew back from the server, since the success message alone does not prove that
        // it was stored; Single also rules out a second copy.
        Assert.Equal(Name, Assert.Single((await app.Manager.Online.Crews.RetrievePlayerCrews()).Value!).Name);
    }

    [AvaloniaFact]
    public async Task The_cloud_buttons_work_once_a_login_that_was_left_running_succeeds()
    {
        await using var api = await DevWebApi.Start();
        using var app = await AppDriver.StartAsync(TwoCrews.Using(api));
        // Holds the login open, so that the user can leave the login screen and reach the crews
        // while still signed out.
        var held = api.Break("Authenticate.php", Fault.Silence);
        app.Click("LOGIN");
        app.SubmitLogin("wren", "lamplight");
        app.Back();
        app.Click("CREWS");
        app.Click("Leaderless");
        app.Click("Upload");
        // While signed out, Upload only shows a banner and the crew screen stays on top.
        Assert.Equal([CloudCrews.SignedOut], app.Banners);
        Assert.IsType<CrewScrollList>(app.Top);

        held.Mend();
        await app.UntilAsync(() => app.Manager.Online.Session.UserIsAuthenticated);
        app.Click("Upload");

        // The same button on the same screen now gets past the login check and stops at the next
        // one, the missing leader. That different message shows that the finished login was
        // noticed, and the banner count of one shows that the signed-out notice did not come
        // again.
        Assert.Contains("A crew must be saved with a leader before it can be uploaded.", app.Texts);
        Assert.Single(app.Banners);
    }

    [AvaloniaTheory]
    [MemberData(nameof(Faults))]
    public async Task A_failed_request_is_told_once_changes_nothing_and_can_be_tried_again(
        string button, string script, Fault kind, string message)
    {
        await using var api = await DevWebApi.Start();
        using var app = await StartWithUploadAsync(api);
        // These two buttons are on the cloud list, whereas Upload and Cloud crews are on the
        // screen where the set-up ends.
        if (button is "Download" or "Delete from cloud")
        {
            await OpenCloudListAsync(app);
        }

        var userDataFile = app.Files.PathOf(FileIOWrapper.USERDATA_FILENAME);
        // Read after the set-up, so that only a write caused by the failed request could make the
        // bytes differ.
        var before = await File.ReadAllBytesAsync(userDataFile);
        // Broken only now, because the set-up needs the same scripts to work for its own upload.
        var fault = api.Break(script, kind);

        app.Click(button);
        // For a silent server this also moves the app's clock past the request limit, so the
        // timeout comes without a real wait.
        await app.EndureAsync(kind, fault);
        await app.UntilShownAsync(message);
        app.Screenshot("cloud-failure");
        app.Click("Close");

        Assert.IsNotType<StatusDialog>(app.Top);
        Assert.Equal(before, await File.ReadAllBytesAsync(userDataFile));
        // This button opens the cloud list even when the request fails, so the list must be closed
        // before the button can be checked.
        if (button == "Cloud crews")
        {
            app.Click("DONE");
        }

        Assert.True(app.IsEnabled(button));
    }

    /// <summary>Logs in and uploads the first crew, whose edit panel is then open.</summary>
    private static async Task<AppDriver> StartWithUploadAsync(DevWebApi api)
    {
        var app = await AppDriver.StartAsync(TwoCrews.Using(api));
        await app.LogInAsync(DemoAccount.Wren);
        app.Click("CREWS");
        app.Click(Name);
        app.Click("Upload");
        await app.UntilShownAsync("Upload Successful.");
        app.Click("Close");
        return app;
    }

    private static Task OpenCloudListAsync(AppDriver app)
    {
        // Returns once the list is on top, so that callers can press its buttons straight away.
        app.Click("Cloud crews");
        return app.UntilAsync(() => app.Top is CloudCrew);
    }

    /// <summary>Members take fresh ids whenever a crew is copied.</summary>
    private static string WithoutMemberIds(Crew crew)
    {
        // Blanks the ids in the crew that was passed in, not in a copy, so use it only when the
        // ids are no longer needed.
        foreach (var member in crew.AllMembers())
        {
            member.Id = Guid.Empty;
        }

        return JsonSerializer.Serialize(crew);
    }
}
