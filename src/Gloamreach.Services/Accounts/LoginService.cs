/*
 * Fetches the stored hash for the user name, checks the password against it on the device, and
 * only then asks for the account record. The session must store that record before the local user
 * data takes over its id. Each failing step returns at once with its own message.
 */
namespace Gloamreach.Services;

/// <summary>Checks a user name and password against the web API and signs that account in.</summary>
public sealed class LoginService(WebConnectWrapper web, AccountSession session, UserDataStore user)
{
    public const string Successful = "Login Successful...";
    public const string NoConnection = "Error occured logging in check internet connection.";
    public const string NotStarted = "Error occurred attempting login. Please check your internet connection and try again. ";
    public const string NoSuchUser = "No user was found.";
    public const string WrongPassword = "Username or Password is incorrect.";
    public const string NotStored = "Your account could not be saved on this device.";
    public const string NoRecord =
        "There was a problem retrieving your info. Please make sure you have a reliable connection to the internet. \n";

    public async Task<AccountResult> AuthenticateUserAsync(string username, string password)
    {
        var hash = await web.AuthenticateAppUser(username);
        if (hash.Failed)
        {
            // Only the NoServer text reaches the user; any other error gives way to NoConnection.
            return AccountResult.Failure(hash.Error == WebApiTransport.NoServer ? NotStarted + hash.Error : NoConnection);
        }

        if (!PasswordUtility.PasswordIsValid(hash.Value, password))
        {
            // A null or empty hash that fails the check means an unknown name.
            return AccountResult.Failure(string.IsNullOrEmpty(hash.Value) ? NoSuchUser : WrongPassword);
        }

        var record = await web.RetrieveUserInfoByUsername(username);
        // A failed request has a null Value too, so its error text ends the message; for an empty
        // id that text adds nothing.
        if (record.Value is not { } account || account.Id == Guid.Empty)
        {
            return AccountResult.Failure(NoRecord + record.Error);
        }

        if (!session.SetUserInfo(account))
        {
            return AccountResult.Failure(NotStored);
        }

        user.UserData.User_Id = account.Id;
        user.SaveUserDataToLocalStorage();
        return new AccountResult(true, Successful);
    }
}
