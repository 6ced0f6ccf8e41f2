using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;
using Quorrel.Compression;

namespace Quorrel.Client.Tests.Assets;

/// <summary>Serves a folder over HTTP on loopback, and misbehaves on request.</summary>
public sealed class ContentServer : IDisposable
{
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource stopping = new();
    private readonly ConcurrentDictionary<string, ConcurrentQueue<Fault>> faults = new();
    private readonly ConcurrentQueue<string> requests = new();
    private readonly string folder;

    public ContentServer(string folder)
    {
        this.folder = folder;
        listener.Start();
        _ = Task.Run(AcceptAsync);
    }

    public enum Fault
    {
        None,
        Refuse,
        Stall,
        CutShort,
        Garbage,

        /// <summary>A sound LZMA file of something else.</summary>
        WrongBytes,
    }

    public string Url => $"http://{listener.LocalEndpoint}/";

    /// <summary>What was asked for, below the platform's folder, in order.</summary>
    public IReadOnlyList<string> Requests => [.. requests];

    public void Fail(string file, Fault fault, int times = 1) => faults[file] = new(Enumerable.Repeat(fault, times));

    public void ForgetRequests() => requests.Clear();

    public void Dispose()
    {
        stopping.Cancel();
        listener.Dispose();
    }

    private async Task AcceptAsync()
    {
        while (true)
        {
            _ = AnswerAsync(await listener.AcceptSocketAsync(stopping.Token));
        }
    }

    private async Task AnswerAsync(Socket socket)
    {
        await using var stream = new NetworkStream(socket, ownsSocket: true);
        var reader = new StreamReader(stream);
        string file = (await reader.ReadLineAsync())!.Split(' ')[1]["/windows/".Length..];
        while (await reader.ReadLineAsync() is { Length: > 0 })
        {
        }

        Fault fault = faults.TryGetValue(file, out var queue) && queue.TryDequeue(out Fault next) ? next : Fault.None;
        requests.Enqueue(file);
        byte[] body = fault switch
        {
            Fault.Garbage => "BSDIFF40 is all that is right about this file, which is otherwise noise."u8.ToArray(),
            Fault.WrongBytes => Lzma.Compress("something else"u8.ToArray()),
            _ => await File.ReadAllBytesAsync(Path.Combine(folder, file)),
        };

        // A refusal carries the right body, so that only its status can give it away.
        string status = fault == Fault.Refuse ? "503 Service Unavailable" : "200 OK";
        string head = $"HTTP/1.1 {status}\r\nContent-Length: {body.Length}\r\nConnection: close\r\n\r\n";
        await stream.WriteAsync(Encoding.ASCII.GetBytes(head));
        await stream.WriteAsync(fault is Fault.CutShort or Fault.Stall ? body[..(body.Length / 2)] : body);
        await Task.Delay(fault == Fault.Stall ? Timeout.Infinite : 0, stopping.Token);
    }
}
