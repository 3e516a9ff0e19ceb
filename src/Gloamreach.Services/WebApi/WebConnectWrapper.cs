namespace Gloamreach.Services;

/// <summary>The web API's scripts for accounts, user data and crews, one operation a script.</summary>
public sealed class WebConnectWrapper(WebApiTransport transport, WebApiSettings settings, CatalogueStore catalogue)
{
    public const string NoResults = "No Results.";
    public const string NoLeader = "This crew is incomplete: the cloud sent it without its leader, so it cannot be downloaded.";

    /// <summary>The account's password hash; an empty text when there is no such account.</summary>
    public async Task<Answer<string>> AuthenticateAppUser(string username)
    {
        var answer = await transport.GetAsync("Authenticate.php", ("username", username));
        var body = answer.Value ?? "";
        if (answer.Failed || PasswordUtility.IsWellFormed(body))
        {
            return answer;
        }

        return string.IsNullOrWhiteSpace(body)
            ? Answer.Of("")
            : Answer.Failure<string>(body.Contains("error", StringComparison.Ordinal) ? body : Answer.Unreadable);
    }

    /// <summary>The account's record; none, and no error, when the answer is empty or cannot be decrypted.</summary>
    public async Task<Answer<UserInfo>> RetrieveUserInfoByUsername(string username)
    {
        var answer = await transport.PostAsync("RetrieveAppUserByUsername.php", ("Username", username), ("key", settings.PassPhrase));
        if (answer.Failed)
        {
            return Answer.Failure<UserInfo>(answer.Error);
        }

        var json = new EncryptionUtility(settings).DecryptString(answer.Value ?? "");
        var account = Answer.Of(json).ReadRelaxed<UserInfo>();

        // Some servers escape the whole record once more.
        return account.Failed ? Answer.Of(json.Replace("\\", "", StringComparison.Ordinal)).ReadRelaxed<UserInfo>() : account;
    }

    public async Task<Answer<UserData>> RetrieveUserDataByUserId(Guid userId)
    {
        var answer = (await transport.GetAsync("RetrieveUserData.php", ("AppUser_Id", userId))).ReadExact<UserData>();
        answer.Value?.User_Id = userId;
        return answer;
    }

    public Task<SaveDataResult> SaveUserData(UserData userData) => WriteAsync(
        "SaveUserData.php",
        ("AppUser_Id", userData.User_Id),
        ("SavedLocal", userData.SavedLocal),
        ("SavedOnline", userData.SavedOnline),
        ("BackgroundImageName", userData.BackgroundImageName),
        ("LastSaveDate", userData.LastSaveDate),
        ("BreakRulesChecked", userData.BreakRulesChecked),
        ("UseWounds", userData.UseWounds),
        ("ModelSortBy", userData.ModelSortBy));

    /// <summary>The player's crew rows, each with a readable id; an empty answer is the error <see cref="NoResults"/>.</summary>
    public async Task<Answer<JsonCrew[]>> RetrieveCrewsByPlayerId(Guid playerId)
    {
        var answer = (await transport.PostAsync("RetrieveCrews.php", ("Id", playerId))).ReadRows<JsonCrew>();
        return answer switch
        {
            { Failed: true } => answer,
            { Value: null } => Answer.Failure<JsonCrew[]>(NoResults),
            _ when answer.Value.All(row => Guid.TryParse(row.Id, out _)) => answer,
            _ => Answer.Failure<JsonCrew[]>(Answer.Unreadable),
        };
    }

    /// <summary>
    /// The whole crew, or none when the server has no such crew. If any of its requests fails, so does this, and so does
    /// a crew that comes without a leader (<see cref="NoLeader"/>).
    /// </summary>
    public Task<Answer<Crew>> RetrieveCrewByIdAndPlayerId(Guid playerId, Guid crewId) =>
        new CrewDownload(transport, catalogue.Current, playerId, crewId).RunAsync();

    public Task<SaveDataResult> DeleteCrew(Guid crewId) => WriteAsync("DeletePlayerCrew.php", ("Id", crewId));

    public Task<SaveDataResult> SaveCrew(Guid userId, Crew crew) => WriteAsync(
        "SaveCrew.php",
        ("Id", crew.Id),
        ("Name", crew.Name),
        ("Faction", crew.Faction),
        ("SoulstonePool", crew.SoulstonePool),
        ("SoulstonesUsed", crew.SoulstonesUsed),
        ("OriginalCache", crew.OriginalCache),
        ("AvailableCache", crew.AvailableCache),
        ("LeaderId", crew.Leader?.Id),
        ("IsValidCrew", crew.IsValidCrew),
        ("Player_Id", userId));

    public Task<SaveDataResult> SaveCrewModel(Guid crewId, CrewModel crewModel, bool isLeader) => WriteAsync(
        "SaveCrewModel.php",
        ("Id", crewModel.Id),
        ("ModelId", crewModel.ModelId),
        ("MarkedWounds", crewModel.MarkedWounds),
        ("SelectedImageIndex", crewModel.SelectedImageIndex),
        ("IsSummon", crewModel.IsSummon),
        ("HasIncreasedCost", crewModel.HasIncreasedCost),
        ("HasDecreasedCost", crewModel.HasDecreasedCost),
        ("ModifiedSoulstoneCost", crewModel.ModifiedSoulstoneCost),
        ("Crew_Id", crewId),
        ("IsLeader", isLeader),
        ("ReferenceModelId", crewModel.ReferenceModelId));

    public Task<SaveDataResult> SaveCrewModelUpgrade(Guid playerId, Guid crewId, Guid crewModelId, Guid upgradeId) => WriteAsync(
        "SaveCrewModelUpgrade.php",
        ("PlayerId", playerId),
        ("PlayerCrewId", crewId),
        ("PlayerCrewModelId", crewModelId),
        ("UpgradeId", upgradeId));

    private async Task<SaveDataResult> WriteAsync(string script, params (string Name, object? Value)[] form) =>
        (await transport.PostAsync(script, form)).Failed ? SaveDataResult.FAILURE : SaveDataResult.SUCCESS;
}
