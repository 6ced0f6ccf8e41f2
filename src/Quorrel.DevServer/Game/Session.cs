using System.Net.Sockets;
using System.Threading.Channels;

namespace Quorrel.DevServer.Game;

/// <summary>One client's connection: hands its messages to the hub and writes the answers in order.</summary>
internal sealed class Session(GameHub hub, byte minimumKeyByte)
{
    private readonly Channel<GameMessage> outbox = Channel.CreateUnbounded<GameMessage>();

    /// <summary>Queues a message; one for a client that has left is dropped.</summary>
    public void Send(GameMessage message) => outbox.Writer.TryWrite(message);

    /// <summary>Closes the connection once the queued messages have gone out.</summary>
    public void HangUp() => outbox.Writer.TryComplete();

    public async Task ServeAsync(Socket socket, CancellationToken stopping)
    {
        socket.NoDelay = true;
        await using var stream = new NetworkStream(socket, ownsSocket: true);
        try
        {
            await Task.WhenAll(ReadAsync(stream, stopping), WriteAsync(stream, stopping));
        }
        catch (Exception error) when (error is IOException or SocketException or OperationCanceledException)
        {
            // The ordinary end of a session: the client left, or the server stops.
        }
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
        await foreach (GameMessage message in outbox.Reader.ReadAllAsync(stopping))
        {
            await stream.WriteAsync(Frames.Wrap(message.ToBytes(), minimumKeyByte), stopping);
        }

        stream.Socket.Shutdown(SocketShutdown.Send);
    }
}
