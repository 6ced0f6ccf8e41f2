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

        /// <summary>A body without a length that goes on far longer than any bundle.</summary>
        Endless,

        /// <summary>A length of gigabytes, and a body that would live up to it.</summary>
        HugeLength,

        /// <summary>A small LZMA file that decodes to tens of megabytes, and says so only at its end.</summary>
        Inflating,

        /// <summary>A patch whose header promises gigabytes.</summary>
        OverPromising,
    }

    public string Url => peer.Url;

    /// <summary>What was asked for, below the platform's folder, in order.</summary>
    public IReadOnlyList<string> Requests => [.. requests];

    public void Fail(string file, Fault fault, int times = 1) => faults[file] = new(Enumerable.Repeat(fault, times));

    public void ForgetRequests() => requests.Clear();

    public void Dispose() => peer.Dispose();

    /// <summary>Where a hostile answer stops, so that a client that does not stop it cannot fill the disk.</summary>
    private const int EndlessLength = 64 << 20;

    private static readonly Lazy<byte[]> Inflated = new(() =>
    {
        var output = new MemoryStream();
        Lzma.Compress(new ZeroStream(EndlessLength / 2), output);
        return output.ToArray();
    });

    /// <summary>A patch's signature, the lengths of its control and difference blocks, and of its result.</summary>
    private static byte[] OverPromisingPatch =>
    [.. "BSDIFF40"u8, .. BitConverter.GetBytes(0L), .. BitConverter.GetBytes(0L), .. BitConverter.GetBytes(2L << 30)];

    private void Answer(string request, Stream stream)
    {
        string file = request.Split(' ')[1]["/windows/".Length..];
        Fault fault = faults.TryGetValue(file, out var queue) && queue.TryDequeue(out Fault next) ? next : Fault.None;
        requests.Enqueue(file);
        using Stream? closedAfterwards = fault == Fault.Stall ? null : stream;
        if (fault is Fault.Endless or Fault.HugeLength)
        {
            AnswerEndlessly(stream, fault == Fault.HugeLength ? "Content-Length: 3221225472\r\n" : "");
            return;
        }

        byte[] body = fault switch
        {
            Fault.Garbage => "BSDIFF40 is all that is right about this file, which is otherwise noise."u8.ToArray(),
            Fault.WrongBytes => Lzma.Compress("something else"u8.ToArray()),
            Fault.Inflating => Inflated.Value,
            Fault.OverPromising => OverPromisingPatch,
            _ => File.ReadAllBytes(Path.Combine(folder, file)),
        };

        // A refusal carries the right body, so that only its status can give it away.
        WebPeer.Write(stream, "", fault == Fault.Refuse ? 503 : 200, body.Length);
        stream.Write(fault is Fault.CutShort or Fault.Stall ? body[..(body.Length / 2)] : body);
    }

    private static void AnswerEndlessly(Stream stream, string lengthHeader)
    {
        stream.Write(System.Text.Encoding.ASCII.GetBytes($"HTTP/1.1 200 X\r\nConnection: close\r\n{lengthHeader}\r\n"));
        byte[] chunk = new byte[1 << 16];
        try
        {
            for (int sent = 0; sent < EndlessLength; sent += chunk.Length)
            {
                stream.Write(chunk);
            }
        }
        catch (IOException)
        {
            // The client has hung up, as it should.
        }
    }

    /// <summary>Zeros that cannot tell their length, so that the LZMA file made of them ends in a marker.</summary>
    private sealed class ZeroStream(long length) : Stream
    {
        private long left = length;

        public override bool CanRead => true;

        public override bool CanSeek => false;

        public override bool CanWrite => false;

        public override long Length => throw new NotSupportedException();

        public override long Position
        {
            get => throw new NotSupportedException();
            set => throw new NotSupportedException();
        }

        public override int Read(byte[] buffer, int offset, int count)
        {
            int read = (int)Math.Min(count, left);
            Array.Clear(buffer, offset, read);
            left -= read;
            return read;
        }

        public override void Flush()
        {
        }

        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

        public override void SetLength(long value) => throw new NotSupportedException();

        public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();
    }
}
