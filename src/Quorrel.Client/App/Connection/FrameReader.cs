using System.IO.Compression;
using System.Runtime.InteropServices;

namespace Quorrel.Client.App.Connection;

/// <summary>Turns the server's byte stream into messages: framing, decompression and descrambling.</summary>
internal sealed class FrameReader(Stream stream, FrameRules rules)
{
    private const int BufferStep = RealTimeClient.ReceiveBufferSize;
    private const int LargestKeptBuffer = 65536;
    private const int DecompressionChunk = 8192;
    private const int FlagLength = 1;
    private const byte GzipFlag = 1;

    private readonly byte[] chunk = new byte[DecompressionChunk];
    private byte[] recvBuffer = new byte[BufferStep];

    public int BufferLength => recvBuffer.Length;

    /// <summary>Blocks until a frame has arrived and returns its message, or null for a frame without a body.</summary>
    /// <exception cref="IOException">The peer is gone, or announced a length that is not allowed.</exception>
    /// <exception cref="InvalidDataException">The body does not decompress, or grows past the limit.</exception>
    public byte[]? Read()
    {
        int length = ReadLength();
        if (length > recvBuffer.Length)
        {
            recvBuffer = new byte[(length + BufferStep - 1) / BufferStep * BufferStep];
        }

        stream.ReadExactly(recvBuffer, 0, length);
        byte[]? message = length > FlagLength ? Unwrap(length) : null;
        if (recvBuffer.Length > LargestKeptBuffer)
        {
            recvBuffer = new byte[BufferStep];
        }

        return message;
    }

    private int ReadLength()
    {
        stream.ReadExactly(recvBuffer, 0, RealTimeClient.IntLength);
        int length = RTCUtility.ConvertBytesToInt(recvBuffer);
        return length >= FlagLength && length <= rules.Limit
            ? length
            : throw new IOException($"The server announced a frame of {length} bytes; allowed are 1 to {rules.Limit}.");
    }

    private byte[] Unwrap(int length)
    {
        byte[] message = recvBuffer[0] == GzipFlag ? Decompress(length) : recvBuffer[FlagLength..length];
        Descramble(message);
        return message;
    }

    private byte[] Decompress(int length)
    {
        using var body = new MemoryStream(recvBuffer, FlagLength, length - FlagLength, writable: false);
        using var gzip = new GZipStream(body, CompressionMode.Decompress);
        using var message = new MemoryStream();
        for (int count; (count = gzip.Read(chunk)) > 0;)
        {
            if (message.Length + count > rules.Limit)
            {
                throw new InvalidDataException($"A compressed frame grows past the limit of {rules.Limit} bytes.");
            }

            message.Write(chunk, 0, count);
        }

        // The reader goes on from one member to the next, as a body may hold several.
        byte[] result = message.ToArray();
        return GzipTrailer.EndsWhole(recvBuffer.AsSpan(FlagLength..length), result)
            ? result
            : throw new InvalidDataException("A compressed frame breaks off before its end.");
    }

    private void Descramble(Span<byte> message)
    {
        byte key = (byte)message.Length == 0 ? rules.MinimumKeyByte : (byte)message.Length;
        Span<Vector<byte>> blocks = MemoryMarshal.Cast<byte, Vector<byte>>(message);
        foreach (ref Vector<byte> block in blocks)
        {
            block ^= new Vector<byte>(key);
        }

        foreach (ref byte value in message[(blocks.Length * Vector<byte>.Count)..])
        {
            value ^= key;
        }
    }
}
