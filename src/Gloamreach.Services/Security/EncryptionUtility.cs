using System.Security.Cryptography;
using System.Text;

namespace Gloamreach.Services;

/// <summary>The cipher of the web API's account answers: AES-256-CBC under the shared pass phrase.</summary>
public sealed class EncryptionUtility(WebApiSettings settings)
{
    public byte[] CreateKey() => SHA256.HashData(Encoding.ASCII.GetBytes(settings.PassPhrase));

    /// <summary>The plain text, or an empty text when it cannot be decrypted.</summary>
    public string DecryptString(string cipherText)
    {
        try
        {
            using var cipher = CreateCipher();
            return Encoding.ASCII.GetString(cipher.DecryptCbc(Convert.FromBase64String(cipherText), cipher.IV));
        }
        catch (Exception failure) when (failure is FormatException or CryptographicException or ArgumentException)
        {
            return "";
        }
    }

    /// <summary>Pads with zeros, unlike the answers that <see cref="DecryptString"/> reads, so it is not its inverse.</summary>
    public string EncryptString(string plainText)
    {
        using var cipher = CreateCipher();
        return Convert.ToBase64String(cipher.EncryptCbc(Encoding.ASCII.GetBytes(plainText), cipher.IV, PaddingMode.Zeros));
    }

    private Aes CreateCipher()
    {
        var cipher = Aes.Create();
        cipher.Key = CreateKey();
        cipher.IV = Convert.FromBase64String(settings.InitializationVector);
        return cipher;
    }
}
