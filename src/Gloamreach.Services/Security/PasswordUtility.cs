using System.Security.Cryptography;

namespace Gloamreach.Services;

/// <summary>Checks a password against the web API's hash: Base64 of a zero byte, a salt and a subkey.</summary>
public static class PasswordUtility
{
    private const int SaltSize = 16;
    private const int SubkeySize = 32;
    private const int HashSize = 1 + SaltSize + SubkeySize;

    public static bool PasswordIsValid(AppUser appUser, string passwordToCheck) =>
        PasswordIsValid(appUser.PasswordHash, passwordToCheck);

    public static bool PasswordIsValid(string? passwordHash, string passwordToCheck)
    {
        if (Decode(passwordHash) is not { } hash)
        {
            return false;
        }

        var subkey = PasswordKey.Derive(passwordToCheck, hash.AsSpan(1, SaltSize), SubkeySize);
        return CryptographicOperations.FixedTimeEquals(subkey, hash.AsSpan(1 + SaltSize));
    }

    public static bool IsWellFormed(string? passwordHash) => Decode(passwordHash) is not null;

    private static byte[]? Decode(string? passwordHash)
    {
        var hash = new byte[HashSize];
        var isBase64 = Convert.TryFromBase64String(passwordHash ?? "", hash, out var length);
        return isBase64 && length == HashSize && hash[0] == 0 ? hash : null;
    }
}
