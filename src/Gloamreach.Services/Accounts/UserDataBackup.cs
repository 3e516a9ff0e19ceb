namespace Gloamreach.Services;

/// <summary>The copy of the signed-in user's preferences on the web API, and the wiping of the local user data.</summary>
public sealed class UserDataBackup(WebConnectWrapper web, AccountSession session, LocalData local, TimeProvider time)
{
    private UserData UserData => local.User.UserData;

    public async Task<SaveDataResult> SaveUserDataToCloudStorage()
    {
        if (!session.UserIsAuthenticated)
        {
            return SaveDataResult.FAILURE;
        }

        UserData.LastSaveDate = time.GetLocalNow().LocalDateTime;
        return await web.SaveUserData(UserData);
    }

    /// <summary>Takes the backup into memory. It holds no crews, encounters, formats or collection, so those stay.</summary>
    public async Task LoadUserDataFromCloudStorage()
    {
        if (!session.UserIsAuthenticated)
        {
            return;
        }

        var backup = await web.RetrieveUserDataByUserId(session.UserInfo.Id);
        if (backup.Failed)
        {
            local.Files.LogError(backup.Error);
        }
        else if (backup.Value is { } restored)
        {
            TakePreferences(restored);
        }
    }

    /// <summary>Forgets the crews, the collection and the preferences, and deletes the user-data file.</summary>
    public void ClearUserData()
    {
        UserData.Crews = [];
        UserData.Collection = new Collection();
        TakePreferences(new UserData());
        local.Files.DeleteUserDataFromLocalStore();
    }

    private void TakePreferences(UserData source)
    {
        UserData.User_Id = source.User_Id;
        UserData.SavedLocal = source.SavedLocal;
        UserData.SavedOnline = source.SavedOnline;
        UserData.LastSaveDate = source.LastSaveDate;
        UserData.BackgroundImageName = source.BackgroundImageName;
        UserData.BreakRulesChecked = source.BreakRulesChecked;
        UserData.UseWounds = source.UseWounds;
        UserData.ModelSortBy = source.ModelSortBy;
    }
}
