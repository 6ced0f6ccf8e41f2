/*
 * Listens on the loopback address and gives each accepted socket a Session of its own, all of them
 * sharing one GameHub. The constructor binds the port and then starts the accept loop in the
 * background. Disposal cancels the token that the loop and the sessions share, waits until they
 * have ended, and closes the listener last.
 */
using System.Net;
using System.Net.Sockets;
using Quorrel.DevServer.Accounts;

namespace Quorrel.DevServer.Game;

/// <summary>Accepts the clients' real-time connections and serves each until it closes.</summary>
internal sealed class GameServer : IAsyncDisposable
{
    private readonly CancellationTokenSource stopping = new();
    private readonly TcpListener listener;
    private readonly GameHub hub;
    private readonly ServerOptions options;
    private readonly Task accepting;

    public GameServer(ServerOptions options, AccountStore accounts)
    {
        listener = Listen(options.GamePort);
        hub = new GameHub(accounts, options);
        this.options = options;
        // Read from the bound socket, because with port 0 in the options the system picks the real
        // one.
        Address = listener.LocalEndpoint.ToString()!;
        // Started last, since the loop reads the fields set above.
        accepting = Task.Run(AcceptAsync);
    }

    public string Address { get; }

    public int PlayerCount => hub.PlayerCount;

    public void DropConnections() => hub.HangUpOnAll();

    public async ValueTask DisposeAsync()
    {
        await stopping.CancelAsync();
        await accepting;
        listener.Dispose();
    }

    private static TcpListener Listen(int port)
    {
        var listener = new TcpListener(IPAddress.Loopback, port);
        try
        {
            listener.Start();
            return listener;
        }
        catch (SocketException error)
        {
            throw new IOException($"Failed to listen on port {port}: {error.Message}.", error);
        }
    }

    private async Task AcceptAsync()
    {
        List<Task> sessions = [];
        try
        {
            while (true)
            {
                Socket socket = await listener.AcceptSocketAsync(stopping.Token);
                // Drops finished sessions, so that the list does not grow with every client ever
                // served.
                sessions.RemoveAll(session => session.IsCompleted);
                sessions.Add(new Session(hub, options).ServeAsync(socket, stopping.Token));
            }
        }
        catch (OperationCanceledException)
        {
            await Task.WhenAll(sessions);
        }
    }
}
