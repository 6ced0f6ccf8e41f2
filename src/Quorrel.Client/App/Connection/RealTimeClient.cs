using System.Globalization;
using System.Net;
using System.Net.Sockets;

namespace Quorrel.Client.App.Connection;

/// <summary>The socket client of the real-time connection: address, connect, framing and receive thread.</summary>
/// <remarks>
/// Events are raised on the thread where they happen, one at a time and in order. Once
/// <see cref="Disconnect"/> has returned, the closed connection raises nothing more.
/// </remarks>
public sealed class RealTimeClient
{
    public const int DefaultPort = 8080;
    public const int SendBufferSize = 4096;
    public const int ReceiveBufferSize = 16384;
    public const int SendTimeOut = 15000;
    public const int IntLength = 4;

    private readonly Lock gate = new();
    private readonly FrameRules rules;
    private readonly Func<CancellationToken, bool> waitForRoom;
    private volatile Link? link;
    private volatile ConnectState state;
    private IPAddress? ipAddress;

    /// <param name="address">Host and port, joined by a colon.</param>
    /// <param name="rules">What was agreed with the server about frames.</param>
    /// <param name="waitForRoom">
    /// Called before each frame is read; it blocks while the messages received are not taken, and answers false
    /// when the connection closed meanwhile. The socket is not read in the meantime, so TCP holds the server back.
    /// </param>
    public RealTimeClient(string? address, FrameRules rules, Func<CancellationToken, bool>? waitForRoom = null)
    {
        this.rules = rules;
        this.waitForRoom = waitForRoom ?? (_ => true);
        string[] pieces = (address ?? "").Split(':', StringSplitOptions.RemoveEmptyEntries);
        URL = pieces.FirstOrDefault();
        Port = int.TryParse(pieces.ElementAtOrDefault(1), CultureInfo.InvariantCulture, out int port)
            ? port
            : DefaultPort;
    }

    public event Action<RealTimeClient, ConnectState>? ConnectionStateChangedEvent;

    public event Action<RTCMessage>? DataReceivedEvent;

    /// <summary>The host's name or address.</summary>
    public string? URL { get; }

    public int Port { get; }

    public ConnectState State => state;

    /// <summary>Starts to connect, unless a connection stands or is being made.</summary>
    public void Connect()
    {
        ArgumentException.ThrowIfNullOrEmpty(URL);
        lock (gate)
        {
            if (link is null)
            {
                link = new Link();
                _ = ConnectAsync(link, URL);
            }
        }
    }

    public void Disconnect()
    {
        lock (gate)
        {
            if (link is not null)
            {
                End(link, ConnectState.disconnected);
            }
            else
            {
                Report(ConnectState.disconnected);
            }
        }
    }

    /// <summary>Blocks until the message is written. A message given while not connected is dropped.</summary>
    public void SendRTCMessage(RTCMessage? message)
    {
        if (message is null || link is not { Stream: { } stream } current || state != ConnectState.connected)
        {
            return;
        }

        try
        {
            stream.Write(RTCUtility.ConvertIntToBytes(message.Content.Length));
            stream.Write(message.Content);
        }
        catch (Exception error) when (error is IOException or ObjectDisposedException)
        {
            End(current, ConnectState.connectFail, error);
        }
    }

    private async Task ConnectAsync(Link attempt, string host)
    {
        try
        {
            ipAddress ??= (await Dns.GetHostAddressesAsync(host).ConfigureAwait(false))[0];
            var server = new IPEndPoint(ipAddress, Port);
            if (OpenSocket(attempt, server.AddressFamily) is not { } socket)
            {
                return;
            }

            if (await TryConnectAsync(socket, server).ConfigureAwait(false))
            {
                StartReceiving(attempt, socket);
            }
            else
            {
                End(attempt, ConnectState.disconnected);
            }
        }
        catch (Exception error)
        {
            End(attempt, ConnectState.connectFail, error);
        }
    }

    private static async Task<bool> TryConnectAsync(Socket socket, IPEndPoint server)
    {
        try
        {
            await socket.ConnectAsync(server).ConfigureAwait(false);
            return true;
        }
        catch (SocketException)
        {
            return false;
        }
    }

    private Socket? OpenSocket(Link attempt, AddressFamily family)
    {
        lock (gate)
        {
            if (link != attempt)
            {
                return null;
            }

            attempt.Socket = new Socket(family, SocketType.Stream, ProtocolType.Tcp)
            {
                NoDelay = true,
                SendBufferSize = SendBufferSize,
                SendTimeout = SendTimeOut,
            };
            Report(ConnectState.connecting);
            return attempt.Socket;
        }
    }

    private void StartReceiving(Link attempt, Socket socket)
    {
        lock (gate)
        {
            if (link != attempt)
            {
                return;
            }

            attempt.Stream = new NetworkStream(socket);
            var frames = new FrameReader(new BufferedStream(attempt.Stream, ReceiveBufferSize), rules);
            new Thread(() => Receive(attempt, frames)) { Name = "Receive", IsBackground = true }.Start();
            Report(ConnectState.connected);
        }
    }

    private void Receive(Link source, FrameReader frames)
    {
        try
        {
            while (link == source && waitForRoom(source.Closing))
            {
                if (frames.Read() is { } content)
                {
                    Deliver(source, new RTCMessage(content));
                }
            }
        }
        catch (EndOfStreamException)
        {
            End(source, ConnectState.connectFail);
        }
        catch (Exception error)
        {
            End(source, error is InvalidDataException ? ConnectState.connectUnknown : ConnectState.connectFail, error);
        }
    }

    private void Deliver(Link source, RTCMessage message)
    {
        lock (gate)
        {
            if (link == source)
            {
                DataReceivedEvent?.Invoke(message);
            }
        }
    }

    /// <summary>Closes a link and says why. Whatever its other threads run into afterwards is no news.</summary>
    private void End(Link ended, ConnectState outcome, Exception? cause = null)
    {
        lock (gate)
        {
            if (link != ended)
            {
                return;
            }

            link = null;
            ended.Close();
            if (cause is not null)
            {
                Logger.LogException(cause);
            }

            Report(outcome);
        }
    }

    private void Report(ConnectState next)
    {
        if (state != next)
        {
            state = next;
            ConnectionStateChangedEvent?.Invoke(this, next);
        }
    }

    /// <summary>One attempt to connect and, if it succeeds, the connection.</summary>
    private sealed class Link
    {
        private readonly CancellationTokenSource closing = new();

        public Link() => Closing = closing.Token;

        /// <summary>Cancelled when the link closes.</summary>
        public CancellationToken Closing { get; }

        public Socket? Socket { get; set; }

        public NetworkStream? Stream { get; set; }

        public void Close()
        {
            closing.Cancel();
            closing.Dispose();
            try
            {
                if (Socket is { Connected: true })
                {
                    Socket.Shutdown(SocketShutdown.Both);
                }
            }
            catch (SocketException)
            {
                // The peer has reset the connection first; there is nothing left to shut down.
            }

            Stream?.Dispose();
            Socket?.Dispose();
        }
    }
}
