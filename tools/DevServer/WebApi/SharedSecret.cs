using System.Security.Cryptography;
using System.Text;

namespace Gloamreach.DevServer;

/// <summary>What the server and the app must agree on for the account lookup.</summary>
/// <param name="InitializationVector">16 bytes in Base64.</param>
public sealed record SharedSecret(string PassPhrase, string InitializationVector)
{
    public static SharedSecret Random() => new(
        RandomNumberGenerator.GetHexString(15, lowercase: true),
        Convert.ToBase64String(RandomNumberGenerator.GetBytes(16)));

    public string Encrypt(string plainText)
    {
        using var aes = Aes.Create();
        aes.Key = SHA256.HashData(Encoding.ASCII.GetBytes(PassPhrase));
        var cipherText = aes.EncryptCbc(Encoding.ASCII.GetBytes(plainText), Convert.FromBase64String(InitializationVector));
        return Convert.ToBase64String(cipherText);
    }
}
