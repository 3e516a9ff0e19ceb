using System.Buffers.Binary;
using System.IO.Hashing;
using System.Runtime.Serialization;
using MemoryPack;

namespace Gloamreach.Storage;

/// <summary>
/// The byte form of every local file and shipped resource: a mark, a root tag, the payload's length and its CRC-32,
/// then the payload. The frame is checked first and then every length in the payload (<see cref="StoredShape"/>), so
/// damaged bytes never reach the decoder; and the caller's type alone decides what is created, never the file.
/// </summary>
public static class GraphSerializer
{
    private const int TagOffset = 4;
    private const int LengthOffset = 8;
    private const int CrcOffset = 12;
    private const int HeaderLength = 16;

    /// <summary>The types that a file may hold. A root's position here is its stored tag: new roots go last.</summary>
    internal static readonly Type[] Roots =
    [
        typeof(decimal), typeof(DateTime), typeof(List<Versioning>), typeof(List<ModelCard>), typeof(List<Upgrade>),
        typeof(List<Format>), typeof(List<Reference>), typeof(UserInfo), typeof(UserData), typeof(List<string>),
    ];

    private static ReadOnlySpan<byte> Mark => "GLRC"u8;

    public static byte[] Serialize<T>(T root)
    {
        using var bytes = SerializePooled(root);
        return bytes.Span.ToArray();
    }

    /// <summary>The same bytes as <see cref="Serialize{T}"/>, in a pooled buffer that the caller disposes once they are written.</summary>
    public static PooledBytes SerializePooled<T>(T root)
    {
        ArgumentNullException.ThrowIfNull(root);
        var tag = TagOf<T>();
        var bytes = new PooledBytes();
        try
        {
            bytes.Advance(HeaderLength);
            if (root is UserData data)
            {
                UserDataWriter.Write(bytes, data);
            }
            else
            {
                MemoryPackSerializer.Serialize(bytes, root);
            }

            var framed = bytes.Written;
            Mark.CopyTo(framed);
            BinaryPrimitives.WriteInt32LittleEndian(framed[TagOffset..], tag);
            BinaryPrimitives.WriteInt32LittleEndian(framed[LengthOffset..], framed.Length - HeaderLength);
            BinaryPrimitives.WriteUInt32LittleEndian(framed[CrcOffset..], Checksum(framed));
            return bytes;
        }
        catch
        {
            bytes.Dispose();
            throw;
        }
    }

    /// <exception cref="EndOfStreamException">The data is empty or ends early.</exception>
    /// <exception cref="SerializationException">The data is damaged, whatever the decoder made of it.</exception>
    /// <exception cref="InvalidCastException">The data is sound but holds another kind of root.</exception>
    public static T Deserialize<T>(ReadOnlySpan<byte> bytes)
    {
        if (bytes.Length < HeaderLength)
        {
            throw new EndOfStreamException("The data is empty or ends early.");
        }

        if (!bytes.StartsWith(Mark))
        {
            throw new SerializationException("The data is not a Gloamreach file.");
        }

        if (BinaryPrimitives.ReadInt32LittleEndian(bytes[LengthOffset..]) > bytes.Length - HeaderLength)
        {
            throw new EndOfStreamException("The data ends early.");
        }

        if (BinaryPrimitives.ReadUInt32LittleEndian(bytes[CrcOffset..]) != Checksum(bytes))
        {
            throw new SerializationException("The data is damaged.");
        }

        var tag = TagOf<T>();
        if (BinaryPrimitives.ReadInt32LittleEndian(bytes[TagOffset..]) != tag)
        {
            throw new InvalidCastException("The file holds another kind of data.");
        }

        // The decoder trusts the lengths that it reads, and one that is damaged makes it read outside the data.
        var payload = bytes[HeaderLength..];
        StoredShape.CheckWhole(tag, payload);
        try
        {
            return MemoryPackSerializer.Deserialize<T>(payload) ?? throw new SerializationException("The data is empty.");
        }
        catch (Exception failure) when (IsDecodingFailure(failure))
        {
            // A sound frame around a damaged payload: the decoder then fails in ways of its own, such as a negative count.
            // Anything else, such as running out of memory, is no sign of damage and goes on as it is.
            throw new SerializationException(failure.Message, failure);
        }
    }

    private static bool IsDecodingFailure(Exception failure) =>
        failure is MemoryPackSerializationException or ArgumentException or OverflowException or InvalidCastException
            or IndexOutOfRangeException or FormatException;

    private static uint Checksum(ReadOnlySpan<byte> bytes)
    {
        var crc = new Crc32();
        crc.Append(bytes[..CrcOffset]);
        crc.Append(bytes[HeaderLength..]);
        return crc.GetCurrentHashAsUInt32();
    }

    private static int TagOf<T>() =>
        Array.IndexOf(Roots, typeof(T)) is >= 0 and var tag ? tag : throw new NotSupportedException($"{typeof(T)} is not a stored root.");
}
