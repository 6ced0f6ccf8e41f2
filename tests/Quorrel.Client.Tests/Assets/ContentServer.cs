using System.Collections.Concurrent;
using Quorrel.Compression;

namespace Quorrel.Client.Tests.Assets;

/// <summary>Serves a folder over HTTP on loopback, and misbehaves on request.</summary>
public sealed class ContentServer : IDisposable
{
    private readonly WebPeer peer = new();
    private readonly ConcurrentDictionary<string, ConcurrentQueue<Fault>> faults = new();
    private readonly ConcurrentQueue<string> requests = new();
    private readonly string folder;

    public ContentServer(string folder)
    {
        this.folder = folder;
        peer.Answer = Answer;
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

    public string Url => peer.Url;

    /// <summary>What was asked for, below the platform's folder, in order.</summary>
    public IReadOnlyList<string> Requests => [.. requests];

    public void Fail(string file, Fault fault, int times = 1) => faults[file] = new(Enumerable.Repeat(fault, times));

    public void ForgetRequests() => requests.Clear();

    public void Dispose() => peer.Dispose();

    private void Answer(string request, Stream stream)
    {
        string file = request.Split(' ')[1]["/windows/".Length..];
        Fault fault = faults.TryGetValue(file, out var queue) && queue.TryDequeue(out Fault next) ? next : Fault.None;
        requests.Enqueue(file);
        using Stream? closedAfterwards = fault == Fault.Stall ? null : stream;
        byte[] body = fault switch
        {
            Fault.Garbage => "BSDIFF40 is all that is right about this file, which is otherwise noise."u8.ToArray(),
            Fault.WrongBytes => Lzma.Compress("something else"u8.ToArray()),
            _ => File.ReadAllBytes(Path.Combine(folder, file)),
        };

        // A refusal carries the right body, so that only its status can give it away.
        WebPeer.Write(stream, "", fault == Fault.Refuse ? 503 : 200, body.Length);
        stream.Write(fault is Fault.CutShort or Fault.Stall ? body[..(body.Length / 2)] : body);
    }
}
