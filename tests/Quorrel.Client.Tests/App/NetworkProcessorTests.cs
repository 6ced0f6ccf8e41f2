/*
 * Tests NetworkProcessor together with the Lua script behind it. The constructor registers a
 * NetworkManager script that records messages, frame numbers and states in Lua globals, then adds
 * the component. The tests talk to it through sockets and read those globals back with Run.
 */
using System.Net;
using System.Net.Sockets;
using Quorrel.Client.App.Connection;
using Quorrel.Client.Tests.App.Support;

namespace Quorrel.Client.Tests.App;

public sealed class NetworkProcessorTests : ScriptTest
{
    private readonly NetworkProcessor network;

    public NetworkProcessorTests()
    {
        // Registered before the component is added, because its Awake puts the behaviour into the
        // global Network that the scripts use.
        AddScript("Network/NetworkManager", """
            Messages, Frames, States = {}, {}, {}
            return {
                Awake = function(self) Network = self.behaviour end,
                Receive = function(_, message)
                    table.insert(Messages, message)
                    table.insert(Frames, Time.FrameCount)
                end,
                OnConnStateChanged = function(_, state) table.insert(States, state) end,
            }
            """);
        network = new SceneObject("Network").Add<NetworkProcessor>();
    }

    private static string States => (string)Run("return table.concat(States, ' ')")!;

    [Fact]
    public void A_script_exchanges_raw_bytes_and_gets_one_message_a_frame()
    {
        using var server = new GamePeer();
        network.SetServerURL(server.Address);
        // Lua reads these escapes as the bytes 0 and 255, so a string that is neither text nor
        // free of zeros must pass unchanged.
        Run(@"Network:Send('\0\255')");
        using NetworkStream stream = server.Accept();
        Assert.Equal([0, 255], GamePeer.ReadMessage(stream));

        stream.Write([.. GamePeer.Frame([0, 200]), .. GamePeer.Frame("b"u8.ToArray()), .. GamePeer.Frame([0])]);
        Engine.RunUntil(() => Run("return #Messages") is 3L && States == "1 2");

        Assert.Equal(true, Run(@"return table.concat(Messages, ',') == '\0\200,b,\0'"));
        // The three frames were written at once, so rising frame numbers show that they were
        // handed out one by one.
        Assert.Equal(true, Run("return Frames[1] < Frames[2] and Frames[2] < Frames[3]"));

        network.SceneObject.DestroyNow();
        // Reading -1 means that the stream has ended: destroying the object closes its connection.
        Assert.Equal(-1, stream.ReadByte());
        Assert.Throws<ObjectDisposedException>(network.ReConnect);
        Assert.False(server.Pending);
    }

    [Fact]
    public void A_connect_that_gets_no_answer_fails_after_fifteen_seconds()
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "Only Linux leaves a connect to a full backlog unanswered.");
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start(backlog: 0);
        using var first = new TcpClient();
        // With a backlog of 0 this one connection, never accepted, fills the queue, and the
        // connect that follows stays unanswered.
        first.Connect((IPEndPoint)listener.LocalEndpoint);
        network.SetServerURL(listener.LocalEndpoint.ToString());
        network.ReConnect();

        // One second short of the timeout only state 1, connecting, has been told; one second past
        // it state 3 has followed.
        Engine.RunFor(NetworkProcessor.CONNECT_TIMEOUT - 1);
        Assert.Equal("1", States);
        Engine.RunFor(2);
        Assert.Equal("1 3", States);
    }
}
