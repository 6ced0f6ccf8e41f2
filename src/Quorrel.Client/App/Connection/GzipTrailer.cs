using System.Buffers.Binary;

namespace Quorrel.Client.App.Connection;

/// <summary>
/// Tells a gzip body that breaks off from a whole one, which the gzip reader cannot: it reads a cut body without
/// complaint, as far as it goes.
/// </summary>
/// <remarks>
/// A whole body ends in the trailer of its last member: the CRC-32 and the length of what that member holds, which
/// is the end of the decompressed result. The members before it are checked by the reader as it passes them.
/// </remarks>
internal static class GzipTrailer
{
    private const int ShortestMember = 18;
    private const int TrailerLength = 8;
    private const uint Polynomial = 0xEDB88320;

    private static readonly uint[] Table = MakeTable();

    public static bool EndsWhole(ReadOnlySpan<byte> gzip, ReadOnlySpan<byte> result)
    {
        if (gzip.Length < ShortestMember)
        {
            return false;
        }

        ReadOnlySpan<byte> trailer = gzip[^TrailerLength..];
        uint length = BinaryPrimitives.ReadUInt32LittleEndian(trailer[sizeof(uint)..]);
        return length <= result.Length
            && BinaryPrimitives.ReadUInt32LittleEndian(trailer) == Crc32(result[^(int)length..]);
    }

    private static uint Crc32(ReadOnlySpan<byte> bytes)
    {
        uint crc = uint.MaxValue;
        foreach (byte value in bytes)
        {
            crc = Table[(byte)(crc ^ value)] ^ (crc >> 8);
        }

        return ~crc;
    }

    private static uint[] MakeTable()
    {
        var table = new uint[256];
        for (uint index = 0; index < table.Length; index++)
        {
            uint entry = index;
            for (int bit = 0; bit < 8; bit++)
            {
                entry = (entry & 1) == 0 ? entry >> 1 : (entry >> 1) ^ Polynomial;
            }

            table[index] = entry;
        }

        return table;
    }
}
