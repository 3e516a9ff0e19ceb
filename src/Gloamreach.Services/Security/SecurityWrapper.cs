using System.Security.Cryptography;

namespace Gloamreach.Services;

/// <summary>The salted password text, "salt:hash" in Base64, of the accounts in the cloud's account table.</summary>
public static class SecurityWrapper
{
    private const int SALT_SIZE = 8;
    private const int HASH_SIZE = 16;

    public static string CreatePasswordSalt(string password)
    {
        var salt = RandomNumberGenerator.GetBytes(SALT_SIZE);
        return $"{Convert.ToBase64String(salt)}:{Hash(password, salt)}";
    }

    /// <exception cref="FormatException">The salt is not Base64.</exception>
    public static bool IsPasswordValid(string password, string saltHash) =>
        saltHash.Split(':', StringSplitOptions.RemoveEmptyEntries) is [var salt, var hash]
        && Hash(password, Convert.FromBase64String(salt)) == hash;

    private static string Hash(string password, byte[] salt) =>
        Convert.ToBase64String(PasswordKey.Derive(password.Trim(), salt, HASH_SIZE));
}
