using System.Globalization;
using System.Text.RegularExpressions;

namespace Gloamreach.Services;

/// <summary>Creates accounts in the cloud's account table, which is not the store that a login is checked against.</summary>
public sealed partial class SignUpService(AwsWrapper cloud, AccountSession session, FileIOWrapper files)
{
    public const string Created = "Account Successfully Created.";
    public const string NoConnection = "No internet connectivity";
    public const string EmailAddressTaken = "User Account Already Exists.";
    public const string UsernameTaken = "Username Already Exists.";
    public const string NotCreated = "Error Creating Account.";
    public const string NotStored = "Your account was created, but it could not be saved on this device.";

    public static bool IsValidEmailAddress(string emailAddress) => EmailPattern().IsMatch(emailAddress);

    public static string CapitalizeFirstLetter(string name) =>
        name.Length == 0 ? name : char.ToUpper(name[0], CultureInfo.CurrentCulture) + name[1..];

    /// <summary>Makes the account under the device's id and signs it in. After a failure the device's record is as it was.</summary>
    public async Task<AccountResult> CreateNewUserAccount(UserInfo userInfo, string password)
    {
        var account = new UserInfo
        {
            // A signed-in device's id belongs to an account, which the save would replace.
            Id = session.UserIsAuthenticated ? Guid.NewGuid() : session.UserInfo.Id,
            FirstName = userInfo.FirstName,
            LastName = userInfo.LastName,
            EmailAddress = userInfo.EmailAddress?.ToLowerInvariant(),
            Username = userInfo.Username,
            LoggedInAccount = AccountType.Quorvel,
        };
        var refusals = await Task.WhenAll(
            RefusalAsync(cloud.VerifyEmailAddressAvailable(account.EmailAddress ?? ""), EmailAddressTaken),
            RefusalAsync(cloud.VerifyUsernameAvailable(account.Username ?? ""), UsernameTaken));
        if (refusals.LastOrDefault(refusal => refusal is not null) is { } message)
        {
            return AccountResult.Failure(message);
        }

        account.PasswordHash = SecurityWrapper.CreatePasswordSalt(password);
        if (await cloud.CreateNewUserAccount(account) is { Length: > 0 } error)
        {
            files.LogError(error);
            return AccountResult.Failure(NotCreated);
        }

        return session.SetUserInfo(account) ? new AccountResult(true, Created) : AccountResult.Failure(NotStored);
    }

    /// <summary>Signs in the account that was created under this device's id, if the cloud has one.</summary>
    public async Task<bool> LoadUserInfoFromCloud()
    {
        var stored = await cloud.RetrieveUserAccountInfo(session.UserInfo);
        if (stored.Failed)
        {
            files.LogError(stored.Error);
        }

        return stored.Value is not null && session.SetUserInfo(stored.Value);
    }

    [GeneratedRegex(
        @"^[\w!#$%&'*+\-/=?\^_`{|}~]+(\.[\w!#$%&'*+\-/=?\^_`{|}~]+)*@((([\-\w]+\.)+[a-zA-Z]{2,4})|(([0-9]{1,3}\.){3}[0-9]{1,3}))$")]
    private static partial Regex EmailPattern();

    /// <returns>Why the account cannot be made, or null when the check found nothing in its way.</returns>
    private async Task<string?> RefusalAsync(Task<Answer<List<UserInfo>>> check, string whenTaken)
    {
        var existingUsers = await check;
        if (existingUsers.Failed)
        {
            files.LogError(existingUsers.Error);
            return NoConnection;
        }

        return existingUsers.Value is { Count: > 0 } ? whenTaken : null;
    }
}
