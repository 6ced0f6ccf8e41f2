using Quorrel.Client.Session.Http;

namespace Quorrel.Network;

/// <summary>Downloads bytes for as long as they keep coming. Meanwhile <c>process</c> is the part received.</summary>
/// <param name="url">What to download.</param>
/// <param name="timeout">Seconds of frame time without progress after which the error is "timeout".</param>
public sealed class WWWTimer(string? url, float timeout) : TimedDownload(url, timeout)
{
    private const int ChunkSize = 16384;

    private long expected;
    private long received;
    private long receivedLastFrame;

    /// <summary>The body of a successful download.</summary>
    public byte[]? bytes { get; private set; }

    protected override async Task ReceiveAsync(HttpContent body, CancellationToken cancellation)
    {
        expected = body.Headers.ContentLength ?? 0;
        await using Stream stream = await body.ReadAsStreamAsync(cancellation);
        using var whole = new MemoryStream();
        var chunk = new byte[ChunkSize];
        for (int count; (count = await stream.ReadAsync(chunk, cancellation)) > 0;)
        {
            whole.Write(chunk, 0, count);
            Volatile.Write(ref received, whole.Length);
        }

        bytes = whole.ToArray();
    }

    protected override void CountFrame()
    {
        long now = Volatile.Read(ref received);
        if (now == receivedLastFrame)
        {
            base.CountFrame();
            return;
        }

        receivedLastFrame = now;
        timeWaiting = 0;
        process = expected > 0 ? (float)now / expected : 0;
    }
}
