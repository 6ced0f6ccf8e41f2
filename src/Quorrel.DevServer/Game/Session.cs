using System.Net.Sockets;
using System.Threading.Channels;

namespace Quorrel.DevServer.Game;

/// <summary>
/// One client's connection: hands its messages to the hub and writes the answers in order. The answers that wait
/// for a client are bounded: one that does not read them is hung up on, so that it holds up nobody and its memory
/// returns.
/// </summary>
internal sealed class Session(GameHub hub, ServerOptions options)
{
    private readonly Channel<byte[]> outbox = Channel.CreateUnbounded<byte[]>();
    private readonly CancellationTokenSource hungUp = new();
    private long waitingBytes;

    /// <summary>Queues a message; one for a client that has left is dropped.</summary>
    public void Send(GameMessage message)
    {
        byte[] frame = Frames.Wrap(message.ToBytes(), options.MinimumKeyByte);
        if (Interlocked.Add(ref waitingBytes, frame.Length) > options.OutboxLimit)
        {
            Abandon();
            return;
        }

        outbox.Writer.TryWrite(frame);
    }

    /// <summary>Closes the connection once the queued messages have gone out.</summary>
    public void HangUp() => outbox.Writer.TryComplete();

    public async Task ServeAsync(Socket socket, CancellationToken stopping)
    {
        socket.NoDelay = true;
        using var ending = CancellationTokenSource.CreateLinkedTokenSource(stopping, hungUp.Token);
        await using var stream = new NetworkStream(socket, ownsSocket: true);
        try
        {
            await Task.WhenAll(ReadAsync(stream, ending.Token), WriteAsync(stream, ending.Token));
        }
        catch (Exception error) when (error is IOException or SocketException or OperationCanceledException)
        {
            // The ordinary end of a session: the client left, it was hung up on, or the server stops.
        }
    }

    /// <summary>Drops what waits and ends the connection at once, without the answers that are owed.</summary>
    private void Abandon()
    {
        if (!outbox.Writer.TryComplete())
        {
            return;
        }

        while (outbox.Reader.TryRead(out _))
        {
        }

        hub.Leave(this);

        // Asynchronously: the sockets' cancellation would otherwise run the session's end inside the hub's lock.
        _ = hungUp.CancelAsync();
    }

    private async Task ReadAsync(Stream stream, CancellationToken stopping)
    {
        try
        {
            while (true)
            {
                hub.Handle(this, GameMessage.Parse(await Frames.ReadAsync(stream, stopping)));
            }
        }
        finally
        {
            hub.Leave(this);
            HangUp();
        }
    }

    private async Task WriteAsync(NetworkStream stream, CancellationToken stopping)
    {
        await foreach (byte[] frame in outbox.Reader.ReadAllAsync(stopping))
        {
            await stream.WriteAsync(frame, stopping);
            Interlocked.Add(ref waitingBytes, -frame.Length);
        }

        stream.Socket.Shutdown(SocketShutdown.Send);
    }
}
