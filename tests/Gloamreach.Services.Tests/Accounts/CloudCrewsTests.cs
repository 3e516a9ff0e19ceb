/*
 * Checks how a crew is uploaded to, downloaded from and deleted on the web API, down to the exact
 * order of requests. The constructor builds one crew, and Upload signs the player in and fills the
 * catalogue before saving it. Api records the requests, so tests compare that record with the
 * expected calls. Failures are set up with Api.Break or by replacing a script's answer, and the
 * tests of deletion hold one request open to fix the order in which overlapping calls proceed.
 */
using System.Text.Json;

namespace Gloamreach.Services.Tests;

public sealed class CloudCrewsTests : WebApiTest
{
    private static readonly Guid Player = DemoAccount.Wren.Id;
    /// <summary>
    /// A member row whose values can all be read, so that the missing leader is the only reason for
    /// the download to fail.
    /// </summary>
    private const string MemberWhoIsNotTheLeader = """
        [{"Id": "5d1c7a52-8f0b-4c3e-9a61-2b7e4d90c102", "ModelId": "5d1c7a52-8f0b-4c3e-9a61-2b7e4d90c103",
          "ReferenceModelId": "00000000-0000-0000-0000-000000000000", "IsLeader": false}]
        """;

    /// <summary>
    /// Rubbish is tried on downloads only; the upload tests cover requests that fail outright.
    /// </summary>
    private static readonly Fault[] WriteFaults = [Fault.Refused, Fault.ServerError, Fault.Silence];
    private static readonly Fault[] ReadFaults = [.. WriteFaults, Fault.Rubbish];

    private readonly Upgrade _lantern = Make.Upgrade("Lantern");
    private readonly Crew _crew;

    /// <summary>
    /// xUnit makes a new instance for each test, so a test may change this crew freely. The values
    /// are picked to show mistakes: a name with an ampersand, a negative number of soulstones used,
    /// and a guard without upgrades between two members who have one.
    /// </summary>
    public CloudCrewsTests()
    {
        _crew = Make.Crew(Make.Master("Warden", Faction.Bogwhits), Make.Model("Guard"), Make.Model("Hound"));
        (_crew.Name, _crew.SoulstonesUsed, _crew.OriginalCache, _crew.AvailableCache) = ("Night Watch & Co", -2, 4, 3);
        _crew.Leader!.Upgrades.Add(_lantern.Clone());
        _crew.CrewMakeup[0].With(guard => (guard.MarkedWounds, guard.SelectedImageIndex, guard.HasIncreasedCost) = (2, 1, true));
        _crew.CrewMakeup[1].Upgrades.Add(_lantern.Clone());
    }

    public static MatrixTheoryData<string, Fault> UploadFaults =>
        new(["SaveCrew.php", "SaveCrewModel.php", "SaveCrewModelUpgrade.php"], WriteFaults);

    public static MatrixTheoryData<string, Fault> DownloadFaults =>
        new(["RetrieveCrewById.php", "RetrieveCrewModel.php", "RetrieveCrewModelUpgrade.php"], ReadFaults);

    private CloudCrews Crews => Device.Online.Crews;

    /// <summary>
    /// The crew's row goes first, then the leader, then the others in crew order, with each upgrade
    /// straight after its carrier. The guard has no upgrade and so adds a single request.
    /// </summary>
    [Fact]
    public async Task AnUploadSendsTheCrewThenEachMemberWithItsUpgrades()
    {
        var (leader, guard, hound) = (_crew.Leader!, _crew.CrewMakeup[0], _crew.CrewMakeup[1]);

        var report = await Upload();

        Assert.Equal(new UploadReport(SaveDataResult.SUCCESS, "Upload Successful."), report);
        Assert.Equal(
            [
                $"POST SaveCrew.php Id={_crew.Id}&Name=Night Watch & Co&Faction=6&SoulstonePool=50&SoulstonesUsed=-2&OriginalCache=4"
                + $"&AvailableCache=3&LeaderId={leader.Id}&IsValidCrew=0&Player_Id={Player}",
                MemberRow(leader, wounds: 0, image: 0, increased: 0, isLeader: 1),
                UpgradeRow(leader),
                MemberRow(guard, wounds: 2, image: 1, increased: 1, isLeader: 0),
                MemberRow(hound, wounds: 0, image: 0, increased: 0, isLeader: 0),
                UpgradeRow(hound),
            ],
            Api.Requests.Select(request => request.ToString()));

        // Flags travel as 0 or 1. The parameters are the values that differ between the three
        // members; the rest must be the same for all of them.
        string MemberRow(CrewModel member, int wounds, int image, int increased, int isLeader) =>
            $"POST SaveCrewModel.php Id={member.Id}&ModelId={member.ModelId}&MarkedWounds={wounds}&SelectedImageIndex={image}"
            + $"&IsSummon=0&HasIncreasedCost={increased}&HasDecreasedCost=0&ModifiedSoulstoneCost=0&Crew_Id={_crew.Id}"
            + $"&IsLeader={isLeader}&ReferenceModelId={Guid.Empty}";

        string UpgradeRow(CrewModel member) =>
            $"POST SaveCrewModelUpgrade.php PlayerId={Player}&PlayerCrewId={_crew.Id}"
            + $"&PlayerCrewModelId={member.Id}&UpgradeId={_lantern.Id}";
    }

    [Fact]
    public async Task ADownloadGivesTheSameCrewWithItsOwnCopiesOfTheUpgrades()
    {
        await Upload();
        // Marks where the upload ended, so that the comparison below sees the download's requests
        // alone.
        var uploadRequests = Api.Requests.Count;

        var listed = (await Crews.RetrievePlayerCrews()).Value!;
        var downloaded = (await Crews.RetrievePlayerCrew(_crew.Id)).Value!;

        Assert.Equal("Night Watch & Co", Assert.Single(listed).Name);
        // Comparing the JSON covers each serialised property at once, including the wounds, image
        // and cost flag set in the constructor.
        Assert.Equal(JsonSerializer.Serialize(_crew), JsonSerializer.Serialize(downloaded));
        // The upload sends just the Id of an upgrade, and the download finds the card in the
        // catalogue. It must hand out a copy, or a change to this crew's upgrade would change the
        // catalogue's too.
        Assert.NotSame(_lantern, downloaded.Leader!.Upgrades[0]);
        Assert.Equal(
            [
                $"POST RetrieveCrews.php Id={Player}",
                $"GET RetrieveCrewById.php CrewId={_crew.Id}",
                $"GET RetrieveCrewModel.php CrewId={_crew.Id}",
                .. _crew.AllMembers().Select(member =>
                    $"GET RetrieveCrewModelUpgrade.php PlayerId={Player}&CrewId={_crew.Id}&CrewModelId={member.Id}"),
            ],
            Api.Requests.Skip(uploadRequests).Select(request => request.ToString()));
    }

    [Fact]
    public async Task AnUpgradeThatTheCatalogueLacksIsLeftOut()
    {
        // Placed before the lantern, so the test also shows that an unknown upgrade is skipped and
        // the ones after it are still read.
        _crew.Leader!.Upgrades.Insert(0, Make.Upgrade("Withdrawn"));
        await Upload();

        Assert.Equal([_lantern], (await Crews.RetrievePlayerCrew(_crew.Id)).Value!.Leader!.Upgrades);
    }

    [Theory]
    [MemberData(nameof(UploadFaults))]
    public async Task AnUploadFailsAtItsFirstFailedRequest(string script, Fault fault)
    {
        // Arguments are evaluated from left to right, so the fault is in place before the upload
        // sends its first request.
        var report = await Device.Endure(fault, Api.Break(script, fault), Upload());

        Assert.Equal(new UploadReport(SaveDataResult.FAILURE, CloudCrews.UploadFailed), report);
        // The failed request occurs once and is the last, so it is neither repeated nor followed
        // by others.
        Assert.Equal(Api.Requests[^1], Assert.Single(Api.Requests, request => request.Script == script));
    }

    [Theory]
    [MemberData(nameof(DownloadFaults))]
    public async Task ADownloadFailsWhenAnyOfItsRequestsDoes(string script, Fault fault)
    {
        // The crew must be stored and the player signed in first, so that the download can fail
        // only because of the fault.
        await Upload();

        var answer = await Device.Endure(fault, Api.Break(script, fault), Crews.RetrievePlayerCrew(_crew.Id));

        Assert.True(answer.Failed);
        Assert.Null(answer.Value);
    }

    /// <summary>
    /// These answers are well-formed JSON with unusable content: a faction number of 99, an Id that
    /// is no GUID, and an upgrade row without any values.
    /// </summary>
    [Theory]
    [InlineData("RetrieveCrewById.php", """{"Id":"5d1c7a52-8f0b-4c3e-9a61-2b7e4d90c102","Faction":99}""")]
    [InlineData("RetrieveCrewModel.php", """[{"Id":"not an id"}]""")]
    [InlineData("RetrieveCrewModelUpgrade.php", "[{}]")]
    public async Task ARowThatMakesNoSenseFailsTheDownload(string script, string json)
    {
        await Upload();
        Api.Get(script, _ => json);

        Assert.Equal(Answer.Unreadable, (await Crews.RetrievePlayerCrew(_crew.Id)).Error);
    }

    [Theory]
    [InlineData("")]
    [InlineData(MemberWhoIsNotTheLeader)]
    public async Task ACrewThatComesBackWithoutALeaderIsAFailedDownload(string members)
    {
        await Upload();
        Api.Get("RetrieveCrewModel.php", _ => members);

        Assert.Equal(Answer.Failure<Crew>(WebConnectWrapper.NoLeader), await Crews.RetrievePlayerCrew(_crew.Id));
    }

    /// <summary>
    /// The player is signed in but has uploaded nothing. Two requests in all means that the missing
    /// crew ends the download before its members are asked for.
    /// </summary>
    [Fact]
    public async Task EmptyAnswersSayThatThereIsNothing()
    {
        Device.SignedInAs(DemoAccount.Wren);

        Assert.Equal("No Results.", (await Crews.RetrievePlayerCrews()).Error);
        Assert.Equal(CloudCrews.NoSuchCrew, (await Crews.RetrievePlayerCrew(_crew.Id)).Error);
        Assert.Equal(2, Api.Requests.Count);
    }

    [Fact]
    public async Task NothingIsSentWhileSignedOutOrForACrewWithoutALeader()
    {
        Assert.Equal(new UploadReport(SaveDataResult.FAILURE, CloudCrews.SignedOut), await Crews.SaveCrewToCloud(_crew));
        Assert.Equal(CloudCrews.SignedOut, (await Crews.RetrievePlayerCrews()).Error);
        Assert.Equal(CloudCrews.SignedOut, (await Crews.RetrievePlayerCrew(_crew.Id)).Error);
        Assert.Equal(SaveDataResult.FAILURE, await Crews.DeleteCrewFromCloud(_crew.Id));

        // The calls above ran before any sign-in. Upload signs in, so here the missing leader
        // alone causes the failure.
        _crew.Leader = null;
        Assert.Equal(new UploadReport(SaveDataResult.FAILURE, CloudCrews.NoLeader), await Upload());
        Assert.Empty(Api.Requests);
    }

    [Fact]
    public async Task DeletingACrewStopsItsUploadOnceTheRequestUnderWayHasEnded()
    {
        var held = Api.Break("SaveCrewModel.php", Fault.Silence);
        var upload = Upload();
        // Waits until the member request is under way, so that the deletion meets an upload in
        // progress and not one yet to start.
        await held.Reached;

        // Not awaited until the held request is mended, because the deletion waits for that
        // request to end.
        var deletion = Crews.DeleteCrewFromCloud(_crew.Id);
        held.Mend();

        Assert.Equal(SaveDataResult.SUCCESS, await deletion);
        // A null report means cancelled, which is neither success nor failure.
        Assert.Null(await upload);
        Assert.Equal(["SaveCrew.php", "SaveCrewModel.php", "DeletePlayerCrew.php"], Api.Requests.Select(request => request.Script));
        Assert.Equal($"POST DeletePlayerCrew.php Id={_crew.Id}", Api.Requests[^1].ToString());
    }

    [Fact]
    public async Task AnUploadStraightAfterACancelledOneIsNotDeletedWithIt()
    {
        var held = Api.Break("SaveCrewModel.php", Fault.Silence);
        var cancelled = Upload();
        await held.Reached;
        var deletion = Crews.DeleteCrewFromCloud(_crew.Id);

        var second = Upload();
        held.Mend();
        await Task.WhenAll(cancelled, deletion, second);

        // The first two requests belong to the cancelled upload. The deletion must come before the
        // second upload's first row, or it would remove the new crew.
        Assert.Equal(["DeletePlayerCrew.php", "SaveCrew.php"], Api.Requests.Skip(2).Take(2).Select(request => request.Script));
        Assert.Equal(2, (await Crews.RetrievePlayerCrew(_crew.Id)).Value!.CrewMakeup.Count);
    }

    [Fact]
    public async Task DeletingAnotherCrewLeavesAnUploadRunning()
    {
        var held = Api.Break("SaveCrewModel.php", Fault.Silence);
        var upload = Upload();
        await held.Reached;

        // Awaited while the other upload is still held, which shows that deleting a different crew
        // does not wait for it.
        await Crews.DeleteCrewFromCloud(Guid.NewGuid());
        held.Mend();

        Assert.Equal(SaveDataResult.SUCCESS, (await upload)?.Result);
    }

    /// <summary>
    /// Signs in and makes the lantern the catalogue's only upgrade, which a later download needs to
    /// turn Ids back into cards.
    /// </summary>
    private Task<UploadReport?> Upload()
    {
        Device.SignedInAs(DemoAccount.Wren).Local.Catalogue.Replace(upgrades: [_lantern]);
        return Crews.SaveCrewToCloud(_crew);
    }
}
