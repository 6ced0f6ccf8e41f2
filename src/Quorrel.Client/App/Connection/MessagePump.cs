using System.Diagnostics.CodeAnalysis;

namespace Quorrel.Client.App.Connection;

/// <summary>
/// Stands between the main thread and the threads of a connection: it queues what goes out, what comes in and
/// every change of state, and makes a new client whenever one is needed.
/// </summary>
internal sealed class MessagePump(FrameRules rules, InboxLimits limits) : IDisposable
{
    private readonly Lock sendQueueLock = new();
    private readonly Lock stateLock = new();
    private readonly Queue<RTCMessage> msgSendQueue = new();
    private readonly Inbox msgRecvQueue = new(limits);
    private readonly Queue<ConnectState> states = new();
    private Line? line;
    private volatile bool disposed;

    public string? ServerUrl { get; set; }

    /// <summary>The client of the current connection, or null between connections.</summary>
    public RealTimeClient? SocketClient => Volatile.Read(ref line)?.Client;

    /// <summary>Queues a message, and connects if there is no connection.</summary>
    public void Send(RTCMessage message)
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        lock (sendQueueLock)
        {
            msgSendQueue.Enqueue(message);
        }

        if (Volatile.Read(ref line) is { } current)
        {
            current.Wake();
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

        msgRecvQueue.Clear();
    }

    /// <summary>Disconnects for good.</summary>
    public void Dispose()
    {
        disposed = true;
        Disconnect();
        msgRecvQueue.Dispose();
    }

    /// <summary>Ends a client's connection as failed, unless it has ended already.</summary>
    public void Abandon(RealTimeClient client) => OnConnectionStateChanged(client, ConnectState.connectFail);

    /// <summary>The received messages that wait, and the bytes that they hold.</summary>
    public (int Count, long Bytes) Waiting => (msgRecvQueue.Count, msgRecvQueue.Bytes);

    public bool TryTakeMessage([NotNullWhen(true)] out RTCMessage? message) => msgRecvQueue.TryTake(out message);

    public bool TryTakeState(out ConnectState state)
    {
        lock (stateLock)
        {
            return states.TryDequeue(out state);
        }
    }

    private void Connect()
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        ArgumentException.ThrowIfNullOrEmpty(ServerUrl);
        var client = new RealTimeClient(ServerUrl, rules, msgRecvQueue.WaitForRoom);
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
        closed.Close();
    }

    private void OnDataReceived(RTCMessage message) => msgRecvQueue.Add(message);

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
        else if (state == ConnectState.connected && source.TryHold())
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
        finally
        {
            own.Release();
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

    /// <summary>
    /// One client, and the event that wakes its send thread. The event is closed once the line has closed and its
    /// send thread, if it had one, has ended.
    /// </summary>
    private sealed class Line(RealTimeClient client)
    {
        private readonly ManualResetEventSlim threadEvent = new(initialState: true);

        // The pump holds the line until it closes it; a send thread holds it while it runs.
        private int holders = 1;

        public RealTimeClient Client => client;

        /// <summary>Takes a hold on the event, unless it is closed already.</summary>
        public bool TryHold()
        {
            for (int held = Volatile.Read(ref holders); held > 0; held = Volatile.Read(ref holders))
            {
                if (Interlocked.CompareExchange(ref holders, held + 1, held) == held)
                {
                    return true;
                }
            }

            return false;
        }

        public void Release()
        {
            if (Interlocked.Decrement(ref holders) == 0)
            {
                threadEvent.Dispose();
            }
        }

        /// <summary>Wakes the send thread, from any thread.</summary>
        public void Wake()
        {
            if (TryHold())
            {
                threadEvent.Set();
                Release();
            }
        }

        /// <summary>Used by the send thread only, while it holds the line.</summary>
        public ManualResetEventSlim ThreadEvent => threadEvent;

        /// <summary>Wakes the send thread for the last time and gives up the pump's hold. Called once.</summary>
        public void Close()
        {
            threadEvent.Set();
            Release();
        }
    }
}
