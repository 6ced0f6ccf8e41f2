namespace Quorrel.Client.App.Connection;

/// <summary>The states of the real-time connection. The scripts receive the numbers.</summary>
public enum ConnectState
{
    /// <summary>No connection, or an attempt that was refused.</summary>
    disconnected = 0,

    /// <summary>The address is resolved and the connect is under way.</summary>
    connecting = 1,

    connected = 2,

    /// <summary>The connection was lost, the host is unknown, or the connect timed out.</summary>
    connectFail = 3,

    /// <summary>A frame failed to decompress.</summary>
    connectUnknown = 4,
}
