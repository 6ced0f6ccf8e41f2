using System.Buffers.Binary;

namespace Quorrel.Client.App.Connection;

/// <summary>Converts frame lengths to and from their wire form, most significant byte first.</summary>
public static class RTCUtility
{
    public static byte[] ConvertIntToBytes(int value)
    {
        var bytes = new byte[sizeof(int)];
        BinaryPrimitives.WriteInt32BigEndian(bytes, value);
        return bytes;
    }

    public static int ConvertBytesToInt(ReadOnlySpan<byte> bytes) => BinaryPrimitives.ReadInt32BigEndian(bytes);
}
