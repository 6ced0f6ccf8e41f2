using Quorrel.Client.Session;

namespace Quorrel.Client.App.Connection;

/// <summary>
/// The scripts' connection to the game server. It hands its script one message a frame and one change of state
/// every tenth of a second. There is no heartbeat and no reconnect: the script decides from the states it gets.
/// </summary>
public sealed class NetworkProcessor : LuaBehaviour
{
    /// <summary>Seconds after which a connect that is still under way has failed.</summary>
    public const float CONNECT_TIMEOUT = 15;

    private const string ScriptName = "Network/NetworkManager";
    private const float SecondsBetweenStates = 0.1f;

    private readonly MessagePump pump =
        new(new FrameRules(ClientSettings.Current.MinimumKeyByte, ClientSettings.Current.FrameLimit));

    private RealTimeClient? timedClient;
    private float connectDuration;

    public NetworkProcessor() => lua = ScriptName;

    /// <summary>Sets the game server's host and port, and starts afresh as <see cref="Clear"/> does.</summary>
    [Exposed]
    public void SetServerURL(string? url)
    {
        pump.ServerUrl = url;
        Clear();
    }

    /// <summary>Queues a message, and connects first if there is no connection.</summary>
    [Exposed]
    public void Send(StringBytes? message)
    {
        if (message is not null)
        {
            pump.Send(new RTCMessage(message.bytes));
        }
    }

    /// <summary>Disconnects and forgets the messages that wait in either direction.</summary>
    [Exposed]
    public void Clear() => pump.Clear();

    /// <summary>Replaces the connection with a new one. Unsent messages go out over that.</summary>
    [Exposed]
    public void ReConnect() => pump.ReConnect();

    protected override void Awake()
    {
        base.Awake();
        StartRoutine(DeliverStates());
    }

    protected override void Update()
    {
        base.Update();
        WatchConnect();
        if (pump.TryTakeMessage(out RTCMessage? message))
        {
            CallMethod("Receive", message.Content);
        }
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        pump.Disconnect();
    }

    private void WatchConnect()
    {
        if (pump.SocketClient is not { State: ConnectState.connecting } client)
        {
            return;
        }

        connectDuration = (client == timedClient ? connectDuration : 0) + Time.DeltaTime;
        timedClient = client;
        if (connectDuration > CONNECT_TIMEOUT)
        {
            pump.Abandon(client);
        }
    }

    private IEnumerator<Wait?> DeliverStates()
    {
        Wait pause = Wait.Seconds(SecondsBetweenStates);
        while (true)
        {
            yield return pause;
            if (pump.TryTakeState(out ConnectState state))
            {
                CallMethod("OnConnStateChanged", (int)state);
            }
        }
    }
}
