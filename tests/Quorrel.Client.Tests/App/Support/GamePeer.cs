/*
 * Listens on a loopback port that the system picks and leaves the conversation to the test: Accept
 * hands over the stream, ReadMessage takes one message off it, and Frame builds the bytes to send
 * back. A frame is a four-byte big-endian length, a flag byte and a body. The body is scrambled
 * first and gzipped second, and the flag is 1 only when it was gzipped.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Net;
using System.Net.Sockets;

namespace Quorrel.Client.Tests.App.Support;

/// <summary>A game server that does only what the test tells it to, down to the single byte.</summary>
internal sealed class GamePeer : IDisposable
{
    public const byte MinimumKeyByte = 43;

    private readonly TcpListener listener = new(IPAddress.Loopback, 0);

    public GamePeer() => listener.Start();

    public string Address => listener.LocalEndpoint.ToString()!;

    /// <summary>Whether a client waits to be accepted.</summary>
    public bool Pending => listener.Pending();

    /// <summary>A loopback address at which nobody listens.</summary>
    public static string DeadAddress()
    {
        // The listener has to start to be given a real port; disposing of it on return leaves that
        // port without a listener.
        using var peer = new GamePeer();
        return peer.Address;
    }

    public static byte[] Length(int length)
    {
        var bytes = new byte[sizeof(int)];
        BinaryPrimitives.WriteInt32BigEndian(bytes, length);
        return bytes;
    }

    /// <summary>
    /// The length counts the flag but not itself, so a body of 3 bytes is announced as 4.
    /// </summary>
    public static byte[] Raw(byte flag, byte[] body) => [.. Length(body.Length + 1), flag, .. body];

    public static byte[] Frame(byte[] message, bool gzipped = false) =>
        gzipped ? Raw(1, Gzip(Scramble(message))) : Raw(0, Scramble(message));

    public static byte[] Scramble(byte[] message)
    {
        // The key is the low byte of the length: 300 bytes give 44. A length of 256 would give 0,
        // which leaves the message as it was, so 43 is used there.
        int key = message.Length % 256 == 0 ? MinimumKeyByte : message.Length % 256;
        return Array.ConvertAll(message, value => (byte)(value ^ key));
    }

    public static byte[] Gzip(byte[] bytes)
    {
        using var packed = new MemoryStream();
        using (var gzip = new GZipStream(packed, CompressionLevel.Fastest))
        {
            // The gzip stream writes its last bytes when it is disposed of, so the inner block
            // must end before the array is taken.
            gzip.Write(bytes);
        }

        return packed.ToArray();
    }

    public static byte[] ReadMessage(Stream stream)
    {
        var header = new byte[sizeof(int)];
        stream.ReadExactly(header);
        var message = new byte[BinaryPrimitives.ReadInt32BigEndian(header)];
        stream.ReadExactly(message);
        return message;
    }

    public NetworkStream Accept()
    {
        var patience = TimeSpan.FromSeconds(30);
        // AcceptSocket alone would block for good if no client came; the poll turns that into a
        // failed test after 30 seconds.
        Assert.True(listener.Server.Poll(patience, SelectMode.SelectRead), "No client came.");
        Socket socket = listener.AcceptSocket();
        socket.NoDelay = true;
        return new NetworkStream(socket, ownsSocket: true) { ReadTimeout = (int)patience.TotalMilliseconds };
    }

    public void Dispose() => listener.Dispose();
}
