using System.Diagnostics.CodeAnalysis;

namespace Quorrel.Client.App.Connection;

/// <summary>
/// The received messages that wait for the script, in order. It holds so many messages and so many bytes; past
/// either, the receive thread waits for room, so that the socket stops being read and TCP holds the server back.
/// </summary>
/// <remarks>Room is looked for before a frame is read, so the bytes may pass their ceiling by one message.</remarks>
internal sealed class Inbox(InboxLimits limits) : IDisposable
{
    private readonly Lock recvQueueLock = new();
    private readonly Queue<RTCMessage> msgRecvQueue = new();
    private readonly ManualResetEventSlim room = new(initialState: true);
    private long bytes;

    public int Count
    {
        get
        {
            lock (recvQueueLock)
            {
                return msgRecvQueue.Count;
            }
        }
    }

    public long Bytes => Interlocked.Read(ref bytes);

    public void Add(RTCMessage message)
    {
        lock (recvQueueLock)
        {
            msgRecvQueue.Enqueue(message);
            Interlocked.Add(ref bytes, message.Content.Length);
            UpdateRoom();
        }
    }

    public bool TryTake([NotNullWhen(true)] out RTCMessage? message)
    {
        lock (recvQueueLock)
        {
            if (!msgRecvQueue.TryDequeue(out message))
            {
                return false;
            }

            Interlocked.Add(ref bytes, -message.Content.Length);
            UpdateRoom();
            return true;
        }
    }

    public void Clear()
    {
        lock (recvQueueLock)
        {
            msgRecvQueue.Clear();
            Interlocked.Exchange(ref bytes, 0);
            UpdateRoom();
        }
    }

    /// <summary>Blocks until there is room for another message, or until the connection closes.</summary>
    /// <returns>Whether there is room; false when the connection closed first.</returns>
    public bool WaitForRoom(CancellationToken closing)
    {
        try
        {
            room.Wait(closing);
            return true;
        }
        catch (OperationCanceledException)
        {
            return false;
        }
    }

    public void Dispose() => room.Dispose();

    private void UpdateRoom()
    {
        if (msgRecvQueue.Count < limits.Messages && bytes < limits.Bytes)
        {
            room.Set();
        }
        else
        {
            room.Reset();
        }
    }
}
