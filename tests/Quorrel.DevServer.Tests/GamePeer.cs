using System.Buffers.Binary;
using System.IO.Compression;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Quorrel.DevServer.Tests;

/// <summary>
/// A player's connection to the game server, framed by hand from docs/protocol.md, so that a test can also leave
/// its answers unread.
/// </summary>
internal sealed class GamePeer : IDisposable
{
    private const byte MinimumKeyByte = 43;

    private readonly TcpClient client;
    private readonly NetworkStream stream;

    /// <param name="receiveBuffer">What the system may take in for a peer that does not read.</param>
    public GamePeer(string address, int? receiveBuffer = null)
    {
        client = new TcpClient();
        if (receiveBuffer is int bytes)
        {
            client.ReceiveBufferSize = bytes;
        }

        client.Connect(IPEndPoint.Parse(address));
        client.ReceiveTimeout = (int)TimeSpan.FromSeconds(30).TotalMilliseconds;
        stream = client.GetStream();
    }

    public void Send(string message)
    {
        byte[] payload = Encoding.UTF8.GetBytes(message);
        byte[] length = new byte[4];
        BinaryPrimitives.WriteInt32BigEndian(length, payload.Length);
        stream.Write(length);
        stream.Write(payload);
    }

    /// <summary>The next message; null once the server has hung up.</summary>
    public string? Receive()
    {
        byte[] length = new byte[4];
        try
        {
            if (stream.ReadAtLeast(length, length.Length, throwOnEndOfStream: false) < length.Length)
            {
                return null;
            }

            byte[] frame = new byte[BinaryPrimitives.ReadInt32BigEndian(length)];
            stream.ReadExactly(frame);
            byte[] body = frame[0] == 1 ? Gunzip(frame[1..]) : frame[1..];
            byte key = (byte)body.Length == 0 ? MinimumKeyByte : (byte)body.Length;
            return Encoding.UTF8.GetString(Array.ConvertAll(body, value => (byte)(value ^ key)));
        }
        catch (IOException error) when (error.InnerException is SocketException)
        {
            return null;
        }
    }

    /// <summary>The answers that follow, up to the first whose name is <paramref name="name"/>.</summary>
    public string ReceiveUntil(string name)
    {
        while (Receive() is { } message)
        {
            if (message.StartsWith(name + " ", StringComparison.Ordinal))
            {
                return message[(name.Length + 1)..];
            }
        }

        throw new IOException($"The server hung up before it sent {name}.");
    }

    public string Ask(string request, string answer)
    {
        Send(request);
        return ReceiveUntil(answer);
    }

    public void LogIn(string authKey) => Ask($$"""login {"authKey":"{{authKey}}"}""", "welcome");

    public void Dispose() => client.Dispose();

    private static byte[] Gunzip(byte[] packed)
    {
        using var gzip = new GZipStream(new MemoryStream(packed), CompressionMode.Decompress);
        var plain = new MemoryStream();
        gzip.CopyTo(plain);
        return plain.ToArray();
    }
}
