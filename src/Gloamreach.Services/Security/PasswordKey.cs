using System.Security.Cryptography;
using System.Text;

namespace Gloamreach.Services;

/// <summary>The key derivation behind both password formats. The hashes that the servers hold fix its parameters.</summary>
internal static class PasswordKey
{
    private const int NUM_ITERATIONS = 1000;

    public static byte[] Derive(string password, ReadOnlySpan<byte> salt, int length) =>
        Rfc2898DeriveBytes.Pbkdf2(Encoding.UTF8.GetBytes(password), salt, NUM_ITERATIONS, HashAlgorithmName.SHA1, length);
}
