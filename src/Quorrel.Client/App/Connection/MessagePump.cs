using System.Diagnostics.CodeAnalysis;

namespace Quorrel.Client.App.Connection;

/// <summary>
/// Stands between the main thread and the threads of a connection: it queues what goes out, what comes in and
/// every change of state, and makes a new client whenever one is needed.
/// </summary>
internal sealed class MessagePump(FrameRules rules)
{
    private readonly Lock sendQueueLock = new();
    private readonly Lock recvQueueLock = new();
    private readonly Lock stateLock = new();
    private readonly Queue<RTCMessage> msgSendQueue = new();
    private readonly Queue<RTCMessage> msgRecvQueue = new();
    private readonly Queue<ConnectState> states = new();
    private Line? line;

    public string? ServerUrl { get; set; }

    /// <summary>The client of the current connection, or null between connections.</summary>
    public RealTimeClient? SocketClient => Volatile.Read(ref line)?.Client;

    /// <summary>Queues a message, and connects if there is no connection.</summary>
    public void Send(RTCMessage message)
    {
        lock (sendQueueLock)
        {
            msgSendQueue.Enqueue(message);
        }

        if (Volatile.Read(ref line) is { } current)
        {
            current.ThreadEvent.Set();
        }
        else
        {
            Connect();
        }
    }

    public void ReConnect()
    {
        Disconnect();
        Connect();
    }

    /// <summary>Closes the connection without a report. Unsent messages go out after the next connect.</summary>
    public void Disconnect()
    {
        if (Interlocked.Exchange(ref line, null) is { } closed)
        {
            Close(closed);
        }
    }

    /// <summary>Disconnects and forgets all waiting messages. Waiting states stay.</summary>
    public void Clear()
    {
        Disconnect();
        lock (sendQueueLock)
        {
            msgSendQueue.Clear();
        }

        lock (recvQueueLock)
        {
            msgRecvQueue.Clear();
        }
    }

    /// <summary>Ends a client's connection as failed, unless it has ended already.</summary>
    public void Abandon(RealTimeClient client) => OnConnectionStateChanged(client, ConnectState.connectFail);

    public bool TryTakeMessage([NotNullWhen(true)] out RTCMessage? message)
    {
        lock (recvQueueLock)
        {
            return msgRecvQueue.TryDequeue(out message);
        }
    }

    public bool TryTakeState(out ConnectState state)
    {
        lock (stateLock)
        {
            return states.TryDequeue(out state);
        }
    }

    private void Connect()
    {
        ArgumentException.ThrowIfNullOrEmpty(ServerUrl);
        var client = new RealTimeClient(ServerUrl, rules);
        ArgumentException.ThrowIfNullOrEmpty(client.URL, nameof(ServerUrl));
        client.ConnectionStateChangedEvent += OnConnectionStateChanged;
        client.DataReceivedEvent += OnDataReceived;
        Volatile.Write(ref line, new Line(client));
        client.Connect();
    }

    private void Close(Line closed)
    {
        closed.Client.ConnectionStateChangedEvent -= OnConnectionStateChanged;
        closed.Client.DataReceivedEvent -= OnDataReceived;
        closed.Client.Disconnect();
        closed.ThreadEvent.Set();
    }

    private void OnDataReceived(RTCMessage message)
    {
        lock (recvQueueLock)
        {
            msgRecvQueue.Enqueue(message);
        }
    }

    private void OnConnectionStateChanged(RealTimeClient client, ConnectState state)
    {
        bool ended = state is not (ConnectState.connecting or ConnectState.connected);
        Line? source = Volatile.Read(ref line);
        lock (stateLock)
        {
            // The line is given up before its end can be seen, so that a script that answers with Send gets a new one.
            if (source?.Client != client || (ended && Interlocked.CompareExchange(ref line, null, source) != source))
            {
                return;
            }

            states.Enqueue(state);
        }

        if (ended)
        {
            Close(source);
        }
        else if (state == ConnectState.connected)
        {
            new Thread(() => KeepSending(source)) { Name = "Send", IsBackground = true }.Start();
        }
    }

    private void KeepSending(Line own)
    {
        try
        {
            // Reset before looking, so that a message queued or a close made meanwhile still ends the wait.
            for (own.ThreadEvent.Reset(); Volatile.Read(ref line) == own; own.ThreadEvent.Reset())
            {
                if (TakeOutgoing(own) is { } message)
                {
                    own.Client.SendRTCMessage(message);
                }
                else
                {
                    own.ThreadEvent.Wait();
                }
            }
        }
        catch (Exception error)
        {
            Logger.LogException(error);
            Abandon(own.Client);
        }
    }

    private RTCMessage? TakeOutgoing(Line own)
    {
        lock (sendQueueLock)
        {
            // Checked under the lock: the thread of a closed line must not take what was queued for the next one.
            bool sending = Volatile.Read(ref line) == own && own.Client.State == ConnectState.connected;
            return sending && msgSendQueue.TryDequeue(out RTCMessage? message) ? message : null;
        }
    }

    /// <summary>One client, and the signal that wakes its send thread.</summary>
    private sealed class Line(RealTimeClient client)
    {
        public RealTimeClient Client => client;

        public ManualResetEventSlim ThreadEvent { get; } = new(initialState: true);
    }
}
