using System.Buffers.Binary;
using System.IO.Compression;

namespace Quorrel.DevServer.Game;

/// <summary>The server's side of the wire format; see docs/protocol.md.</summary>
internal static class Frames
{
    private const int LengthSize = 4;
    private const int HeaderSize = LengthSize + 1;
    private const int LongestRequest = 1 << 20;
    private const int ShortestGzipped = 256;
    private const byte PlainFlag = 0;
    private const byte GzipFlag = 1;

    /// <summary>Reads one message of a client.</summary>
    /// <exception cref="IOException">The client is gone, or announced a length that makes no sense.</exception>
    public static async Task<byte[]> ReadAsync(Stream stream, CancellationToken cancellation)
    {
        var header = new byte[LengthSize];
        await stream.ReadExactlyAsync(header, cancellation);
        int length = BinaryPrimitives.ReadInt32BigEndian(header);
        if (length is < 0 or > LongestRequest)
        {
            throw new IOException($"A client announced a message of {length} bytes.");
        }

        var message = new byte[length];
        await stream.ReadExactlyAsync(message, cancellation);
        return message;
    }

    /// <summary>Scrambles a message, compresses it if it is long, and puts the header in front.</summary>
    public static byte[] Wrap(byte[] message, byte minimumKeyByte)
    {
        byte key = (byte)message.Length == 0 ? minimumKeyByte : (byte)message.Length;
        byte[] scrambled = Array.ConvertAll(message, value => (byte)(value ^ key));
        bool gzipped = message.Length >= ShortestGzipped;
        byte[] body = gzipped ? Gzip(scrambled) : scrambled;

        var frame = new byte[HeaderSize + body.Length];
        BinaryPrimitives.WriteInt32BigEndian(frame, 1 + body.Length);
        frame[LengthSize] = gzipped ? GzipFlag : PlainFlag;
        body.CopyTo(frame, HeaderSize);
        return frame;
    }

    private static byte[] Gzip(byte[] bytes)
    {
        using var packed = new MemoryStream();
        using (var gzip = new GZipStream(packed, CompressionLevel.Fastest))
        {
            gzip.Write(bytes);
        }

        return packed.ToArray();
    }
}
