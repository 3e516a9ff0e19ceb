using System.Buffers.Binary;
using System.IO.Hashing;

namespace Gloamreach.DamageSweep;

/// <summary>The frame of a stored file, as the tests need it to damage a file behind its checksum.</summary>
public static class Seal
{
    /// <summary>A mark, a tag, the payload's length and the CRC-32 of all but itself.</summary>
    public const int FrameLength = 16;

    /// <summary>Gives damaged bytes the checksum that they would have if they had been written so.</summary>
    public static byte[] Reseal(byte[] bytes)
    {
        var crc = new Crc32();
        crc.Append(bytes.AsSpan(0, 12));
        crc.Append(bytes.AsSpan(FrameLength));
        BinaryPrimitives.WriteUInt32LittleEndian(bytes.AsSpan(12), crc.GetCurrentHashAsUInt32());
        return bytes;
    }
}
