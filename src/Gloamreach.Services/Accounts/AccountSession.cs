namespace Gloamreach.Services;

/// <summary>Who is signed in on this device. The stored account record is the only state, so it outlasts the run.</summary>
public sealed class AccountSession(UserInfoStore store)
{
    /// <summary>Raised with the new state after a login, a sign-up and a logout.</summary>
    public event Action<bool>? OnUserLoginChanged;

    public UserInfo UserInfo => store.UserInfo;

    public bool UserIsAuthenticated => UserInfo.LoggedInAccount == AccountType.Quorvel;

    /// <summary>Signs the account in, keeping none of its secrets. False, and no change, when it cannot be stored.</summary>
    public bool SetUserInfo(UserInfo account) => Become(new UserInfo
    {
        Id = account.Id,
        Addresses = account.Addresses,
        EmailAddress = account.EmailAddress,
        FirstName = account.FirstName,
        LastName = account.LastName,
        LoggedInAccount = AccountType.Quorvel,
        PhoneNumbers = account.PhoneNumbers,
        Username = account.Username,
        QuorvelId = account.QuorvelId,
    });

    /// <summary>Leaves a fresh record on the device. False, and still signed in, when that cannot be stored.</summary>
    public bool LogoutCurrentUser() => Become(new UserInfo { Id = Guid.NewGuid() });

    private bool Become(UserInfo userInfo)
    {
        if (!store.Save(userInfo))
        {
            return false;
        }

        OnUserLoginChanged?.Invoke(UserIsAuthenticated);
        return true;
    }
}
