/*
 * Drives MessagePump over real sockets, with GamePeer as the server at the other end. Send or
 * ReConnect opens the connection, the test plays the server by hand on the accepted stream, and
 * the pump's two queues, messages and connection states, are emptied through NextMessage and
 * NextStates. Both helpers step the engine until something has arrived. The tests cover the order
 * of messages, the report of broken connections, limits on waiting messages and the release of
 * threads and handles.
 */
using System.Diagnostics;
using System.Net.Sockets;
using Quorrel.Client.App.Connection;
using Quorrel.Client.Tests.App.Support;
using static Quorrel.Client.App.Connection.ConnectState;

namespace Quorrel.Client.Tests.App;

public sealed class MessagePumpTests : EngineTest
{
    private static readonly FrameRules Rules = new(GamePeer.MinimumKeyByte, Limit: 1 << 20);
    /// <summary>
    /// Far above what the tests with the shared pump send, so the inbox limits don't come into play
    /// there.
    /// </summary>
    private static readonly InboxLimits Roomy = new(Messages: 1 << 20, Bytes: 1 << 30);

    private readonly GamePeer server = new();
    private readonly MessagePump pump = new(Rules, Roomy);

    public MessagePumpTests() => pump.ServerUrl = server.Address;

    /// <summary>
    /// What the server sends last, whether it then resets the connection, and the state this must
    /// lead to. Endings of the stream, a cut frame and a negative length count as connectFail, but
    /// a body that claims to be gzip and isn't gives connectUnknown.
    /// </summary>
    public static TheoryData<byte[], bool, ConnectState> Endings => new()
    {
        { [], false, connectFail },
        { [], true, connectFail },
        { GamePeer.Frame([1, 2, 3])[..6], false, connectFail },
        { GamePeer.Length(-5), false, connectFail },
        { GamePeer.Raw(1, "no gzip stream at all"u8.ToArray()), false, connectUnknown },
    };

    [Theory]
    [InlineData("host:9765", "host", 9765)]
    [InlineData("host", "host", 8080)]
    [InlineData("host:port", "host", 8080)]
    [InlineData("", null, 8080)]
    public void An_address_is_a_host_and_perhaps_a_port(string address, string? host, int port)
    {
        var client = new RealTimeClient(address, Rules);

        Assert.Equal((host, port), (client.URL, client.Port));
    }

    [Fact]
    public void Sending_connects_and_an_answer_may_come_a_byte_at_a_time()
    {
        pump.Send(new RTCMessage("one"));
        pump.Send(new RTCMessage("two"));
        using NetworkStream stream = server.Accept();
        Assert.Equal("one"u8, GamePeer.ReadMessage(stream));
        Assert.Equal("two"u8, GamePeer.ReadMessage(stream));

        // The empty frame at the front must not surface as a message, since the first one taken is
        // [1, 2].
        byte[] answer = [.. GamePeer.Raw(0, []), .. GamePeer.Frame([1, 2]), .. GamePeer.Frame([3], gzipped: true)];
        Array.ForEach(answer, stream.WriteByte);

        Assert.Equal([1, 2], NextMessage());
        Assert.Equal([3], NextMessage());
        Assert.Equal([connecting, connected], NextStates(2));
    }

    [Theory]
    [MemberData(nameof(Endings))]
    public void A_broken_connection_is_reported_once_and_the_next_send_makes_another(
        byte[] lastWords, bool reset, ConnectState expected)
    {
        pump.Send(new RTCMessage("hello"));
        using (NetworkStream first = server.Accept())
        {
            // The greeting is read first, because closing a socket with unread data can reset the
            // connection even where an orderly end is wanted.
            GamePeer.ReadMessage(first);
            first.Write(lastWords);
            // A timeout of 0 drops the connection at once, while 1 leaves a second for the last
            // bytes to go out.
            first.Socket.Close(timeout: reset ? 0 : 1);
        }

        Assert.Equal([connecting, connected, expected], NextStates(3));
        Assert.False(pump.TryTakeMessage(out _));
        Engine.TakeErrors();

        pump.Send(new RTCMessage("again"));
        using NetworkStream second = server.Accept();
        Assert.Equal("again"u8, GamePeer.ReadMessage(second));
        // A second report of the old failure would still be queued and show up here ahead of
        // connecting.
        Assert.Equal([connecting, connected], NextStates(2));
    }

    [Fact]
    public void A_refused_connect_keeps_the_message_for_the_next_one()
    {
        pump.ServerUrl = GamePeer.DeadAddress();
        pump.Send(new RTCMessage("kept"));
        // A refusal ends in disconnected, not in connectFail, and the unsent message waits in the
        // pump for the next connection.
        Assert.Equal([connecting, disconnected], NextStates(2));

        pump.ServerUrl = server.Address;
        pump.ReConnect();
        using NetworkStream stream = server.Accept();
        Assert.Equal("kept"u8, GamePeer.ReadMessage(stream));
    }

    [Fact]
    public void An_address_that_is_none_fails()
    {
        pump.ServerUrl = "";
        Assert.Throws<ArgumentException>(pump.ReConnect);

        // Port 70000 lies above the highest, 65535. Unlike the empty address this doesn't throw:
        // it is reported as a state, without a connecting before it, and logged once.
        pump.ServerUrl = "127.0.0.1:70000";
        pump.ReConnect();
        Assert.Equal([connectFail], NextStates(1));
        Assert.Single(Engine.TakeErrors());
    }

    [Fact]
    public void A_thousand_connections_under_traffic_keep_the_order_and_leave_nothing_behind()
    {
        const int Burst = 5;
        // Room for threads and handles that come and go by themselves. It is far below the 1000
        // rounds, so a leak of one per connection would show.
        const int Slack = 40;
        (int threads, int handles) = Resources();
        List<int> echoed = [];
        for (int round = 0; round < 1000; round++)
        {
            pump.ReConnect();
            foreach (int number in Enumerable.Range(round * Burst, Burst))
            {
                pump.Send(new RTCMessage(RTCUtility.ConvertIntToBytes(number)));
            }

            // Only part of the burst is read, so that each connection ends with messages on their way.
            using NetworkStream stream = server.Accept();
            stream.Write(
                [.. GamePeer.Frame(GamePeer.ReadMessage(stream)), .. GamePeer.Frame(GamePeer.ReadMessage(stream))]);
            echoed.Add(RTCUtility.ConvertBytesToInt(NextMessage()));
            pump.Disconnect();
            // An echo that had arrived before the disconnect can still be taken. In round 0 that
            // may be 1, after the 0 above.
            while (pump.TryTakeMessage(out RTCMessage? late))
            {
                echoed.Add(RTCUtility.ConvertBytesToInt(late.Content));
            }
        }

        // Sorted and without repeats, the list must equal itself, so numbers may be missing but
        // none may come twice or out of order.
        Assert.Equal(echoed.Distinct().Order(), echoed);
        // Checked over and over, as threads and handles may be given back some time after the last
        // disconnect.
        Engine.RunUntil(() => Resources() is var now && now.Threads < threads + Slack && now.Handles < handles + Slack);
    }

    [Theory]
    [InlineData(16, 1 << 30)]
    [InlineData(1 << 20, 16_000)]
    public void A_server_that_floods_is_held_back_and_loses_nothing(int messages, int bytes)
    {
        const int Length = 1000;
        const int Sent = 30_000;
        // Each row makes one limit the tight one: 16 messages, or 16,000 bytes, which is 16
        // messages of 1000 bytes.
        using var flooded = new MessagePump(Rules, new InboxLimits(messages, bytes)) { ServerUrl = server.Address };
        flooded.Send(new RTCMessage("hello"));
        using NetworkStream stream = server.Accept();
        using var stalled = new ManualResetEventSlim();
        // Needs a thread of its own, since Write blocks once the client has stopped reading.
        Task flood = Task.Run(() =>
        {
            // Thirty megabytes: more than the sockets of both ends can hold, if the client stops reading.
            for (int number = 0; number < Sent; number++)
            {
                // A socket that can't be written to without waiting shows that the buffers on the
                // way are full.
                if (!stream.Socket.Poll(0, SelectMode.SelectWrite))
                {
                    stalled.Set();
                }

                stream.Write(GamePeer.Frame([.. RTCUtility.ConvertIntToBytes(number), .. new byte[Length - 4]]));
            }
        });

        // The second condition ends the wait when nothing holds the server back, so that the next
        // line can fail.
        Engine.RunUntil(() => stalled.IsSet || flood.IsCompleted);
        Assert.False(flood.IsCompleted);
        int taken = 0;
        (int Count, long Bytes) most = default;
        while (taken < Sent)
        {
            // Taken as the script takes them, one a frame, while the server keeps pushing.
            most = (Math.Max(most.Count, flooded.Waiting.Count), Math.Max(most.Bytes, flooded.Waiting.Bytes));
            Engine.Step();
            RTCMessage? message = null;
            Engine.RunUntil(() => flooded.TryTakeMessage(out message));
            Assert.Equal(taken++, RTCUtility.ConvertBytesToInt(message!.Content));
        }

        Assert.InRange(most.Count, 1, messages);
        // The message that crosses the byte limit is still let in, so the total may exceed it by
        // one length. The count gets no such allowance.
        Assert.InRange(most.Bytes, 1, bytes + Length);
        Engine.RunUntil(() => flood.IsCompleted);
    }

    public override void Dispose()
    {
        pump.Dispose();
        server.Dispose();
        base.Dispose();
    }

    private static (int Threads, int Handles) Resources()
    {
        using var process = Process.GetCurrentProcess();
        return (process.Threads.Count, process.HandleCount);
    }

    private byte[] NextMessage()
    {
        RTCMessage? message = null;
        Engine.RunUntil(() => pump.TryTakeMessage(out message));
        return message!.Content;
    }

    /// <summary>
    /// Takes exactly as many states as asked for and leaves later ones queued, so a surplus state
    /// turns up in the next call.
    /// </summary>
    private List<ConnectState> NextStates(int count)
    {
        List<ConnectState> states = [];
        while (states.Count < count)
        {
            ConnectState state = default;
            Engine.RunUntil(() => pump.TryTakeState(out state));
            states.Add(state);
        }

        return states;
    }
}
