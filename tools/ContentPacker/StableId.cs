using System.Security.Cryptography;
using System.Text;

namespace Gloamreach.ContentPacker;

/// <summary>Derives ids from names. Saved crews and QR codes hold these ids, so the derivation must never change.</summary>
public static class StableId
{
    public static Guid For(string kind, string name)
    {
        var bytes = SHA256.HashData(Encoding.UTF8.GetBytes($"{kind}/{name}")).AsSpan(0, 16);

        // The version and variant bits of a custom (version 8) UUID.
        bytes[6] = (byte)((bytes[6] & 0x0F) | 0x80);
        bytes[8] = (byte)((bytes[8] & 0x3F) | 0x80);
        return new Guid(bytes, bigEndian: true);
    }

    /// <summary>The id of a part of another record.</summary>
    public static Guid For(Guid owner, string part) => For(owner.ToString(), part);
}
