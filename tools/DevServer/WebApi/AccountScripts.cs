/*
 * Looks up demo accounts for login and keeps preference backups in memory, one per user id.
 * Authenticate.php returns only a password hash, while RetrieveAppUser returns the whole account,
 * encrypted with the secret shared with the app.
 */
using System.Security.Cryptography;
using System.Text.Json;

namespace Gloamreach.DevServer;

/// <summary>The scripts for logging in and for the backup of a user's preferences.</summary>
internal sealed class AccountScripts(SharedSecret secret)
{
    private readonly Dictionary<Guid, object> _userData = [];

    public void AddTo(DevWebApi api)
    {
        api.Get("Authenticate.php", request => Find(request.Text("username")) is { } account ? Hash(account.Password) : null);
        api.Post("RetrieveAppUserByUsername.php", RetrieveAppUser);
        api.Get("RetrieveUserData.php", request => _userData.GetValueOrDefault(request.Id("AppUser_Id")));
        api.Post("SaveUserData.php", SaveUserData);
    }

    private static DemoAccount? Find(string username) => DemoAccount.All.FirstOrDefault(account => account.Username == username);

    private static string Hash(string password)
    {
        // A new salt on each call makes two hashes of one password differ, so a client must verify
        // and not compare. The result is 1 + 16 + 32 = 49 bytes, in ASP.NET Identity's version 2
        // layout.
        var salt = RandomNumberGenerator.GetBytes(16);
        return Convert.ToBase64String([0, .. salt, .. Rfc2898DeriveBytes.Pbkdf2(password, salt, 1000, HashAlgorithmName.SHA1, 32)]);
    }

    private string? RetrieveAppUser(ScriptRequest request)
    {
        if (request.Text("key") != secret.PassPhrase || Find(request.Text("Username")) is not { } account)
        {
            return null;
        }

        return secret.Encrypt(JsonSerializer.Serialize(new
        {
            account.Id,
            account.EmailAddress,
            account.FirstName,
            account.LastName,
            UserName = account.Username,
            account.QuorvelId,
            PasswordHash = Hash(account.Password),
        }));
    }

    private object? SaveUserData(ScriptRequest request)
    {
        // Replaces the whole earlier backup. A missing field throws before the assignment, so the
        // old one then stays.
        _userData[request.Id("AppUser_Id")] = new
        {
            SavedLocal = request.Flag("SavedLocal"),
            SavedOnline = request.Flag("SavedOnline"),
            BackgroundImageName = request.Text("BackgroundImageName"),
            LastSaveDate = request.Text("LastSaveDate"),
            BreakRulesChecked = request.Flag("BreakRulesChecked"),
            UseWounds = request.Flag("UseWounds"),
            ModelSortBy = request.Text("ModelSortBy"),
        };
        return null;
    }
}
