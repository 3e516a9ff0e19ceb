namespace Gloamreach.Storage;

/// <summary>The account record of this device.</summary>
public sealed class UserInfoStore(FileIOWrapper files, ErrorConsole console)
{
    private readonly GuardedFile _file = new(FileIOWrapper.USERINFO_FILENAME, files, console);

    /// <summary>The stored account; until there is one, a fresh record that is signed out and not on disk.</summary>
    public UserInfo UserInfo { get; private set; } = new() { Id = Guid.NewGuid() };

    /// <summary>Makes this the device's account if it can be written; otherwise nothing changes and the error window opens.</summary>
    public bool Save(UserInfo userInfo)
    {
        var saved = _file.TrySave(() => files.SaveUserInfoToLocalStore(userInfo));
        if (saved)
        {
            UserInfo = userInfo;
        }

        return saved;
    }

    internal void LoadUserInfoFromLocalStorage()
    {
        try
        {
            UserInfo = _file.Load(files.LoadUserInfoFromLocalStorage) ?? UserInfo;
        }
        catch (Exception failure)
        {
            console.LogErrorMessageToScreen("Error Loading User Info: " + failure.Message);
        }
    }
}
