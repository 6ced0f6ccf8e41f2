using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Quorrel.Testing;

/// <summary>An HTTP server on a bare socket, so that a test can have it say anything, or nothing.</summary>
public sealed class WebPeer : IDisposable
{
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly ConcurrentQueue<string> requests = new();
    private readonly ConcurrentBag<TcpClient> clients = [];

    public WebPeer()
    {
        listener.Start();
        _ = Task.Run(AcceptAsync);
    }

    public string Url => $"http://{listener.LocalEndpoint}/";

    /// <summary>Answers a request. The connection stays open afterwards, unless this closes it.</summary>
    public Action<string, Stream> Answer { get; set; } = (_, _) => { };

    /// <summary>Each request so far, with its headers and body.</summary>
    public IReadOnlyList<string> Requests => [.. requests];

    public static void Write(Stream stream, string body, int status = 200, int? length = null) => stream.Write(
        Encoding.UTF8.GetBytes(
            $"HTTP/1.1 {status} X\r\nConnection: close\r\n"
            + $"Content-Length: {length ?? Encoding.UTF8.GetByteCount(body)}\r\n\r\n{body}"));

    /// <summary>
    /// Answers with a body that never ends: it goes on until the client hangs up, or a gigabyte has gone.
    /// </summary>
    /// <param name="stream">The connection.</param>
    /// <param name="announced">The length that the headers announce, or null for none.</param>
    /// <returns>The bytes of the body that went out.</returns>
    public static long WriteEndless(Stream stream, long? announced = null)
    {
        const long MostSent = 1L << 30;
        string length = announced is null ? "" : $"Content-Length: {announced}\r\n";
        var chunk = new byte[64 * 1024];
        Array.Fill(chunk, (byte)'a');
        long sent = 0;
        try
        {
            stream.Write(Encoding.ASCII.GetBytes($"HTTP/1.1 200 X\r\nConnection: close\r\n{length}\r\n"));
            for (; sent < MostSent; sent += chunk.Length)
            {
                stream.Write(chunk);
            }
        }
        catch (IOException)
        {
            // The client has hung up.
        }

        stream.Dispose();
        return sent;
    }

    public void AnswerWith(string body, int status = 200) => Answer = (_, stream) => Write(stream, body, status);

    public void Dispose()
    {
        listener.Dispose();
        foreach (TcpClient client in clients)
        {
            client.Dispose();
        }
    }

    private static async Task<string> ReadRequestAsync(Stream stream)
    {
        const string LengthHeader = "Content-Length:";
        using var reader = new StreamReader(stream, Encoding.Latin1, leaveOpen: true);
        var request = new StringBuilder();
        int length = 0;
        while (await reader.ReadLineAsync() is { Length: > 0 } line)
        {
            request.Append(line).Append('\n');
            if (line.StartsWith(LengthHeader, StringComparison.Ordinal))
            {
                length = int.Parse(line[LengthHeader.Length..], provider: null);
            }
        }

        var body = new char[length];
        if (length > 0)
        {
            await reader.ReadBlockAsync(body);
        }

        return request.Append(body).ToString();
    }

    private async Task AcceptAsync()
    {
        while (true)
        {
            TcpClient client = await listener.AcceptTcpClientAsync();
            clients.Add(client);
            _ = ServeAsync(client.GetStream());
        }
    }

    private async Task ServeAsync(Stream stream)
    {
        string request = await ReadRequestAsync(stream);
        requests.Enqueue(request);
        Answer(request, stream);
    }
}
