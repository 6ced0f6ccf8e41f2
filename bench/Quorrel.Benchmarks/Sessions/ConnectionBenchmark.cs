/*
 * Compares RealTimeClient with a bare socket loop on the same stream of 100,000 frames over
 * loopback. Serve sends the stream from a thread of its own while the receiver it was given runs
 * on the calling thread, and returns when both are done. Run hands it ReceiveBare and
 * ReceiveWithClient in turn and reports the ratio of their times.
 */
using System.Net;
using System.Net.Sockets;
using Quorrel.Client.App.Connection;

namespace Quorrel.Benchmarks.Sessions;

/// <summary>How fast the real-time client takes frames in, against a loop that only reads the socket.</summary>
internal sealed class ConnectionBenchmark : IBenchmark
{
    private const int FrameLength = 1024;
    private const int FramesInABurst = 100;
    private const int Bursts = 1000;
    private const int Frames = Bursts * FramesInABurst;

    public string Name => "startup";

    public IEnumerable<Figure> Run()
    {
        // The bare loop's time is divided by the client's, so 100 ms against 200 ms gives 0.5, the
        // lowest share that passes.
        double share = Measure.Ratio(() => Serve(ReceiveBare), () => Serve(ReceiveWithClient), runs: 9);
        yield return Figure.AtLeast("rate of 1 KB frames, against a bare socket loop", share, 0.5, "x");
    }

    private static void Serve(Action<IPEndPoint> receive)
    {
        // A length prefix followed by 1,024 body bytes; the prefix does not count itself.
        byte[] frame = [.. RTCUtility.ConvertIntToBytes(FrameLength), .. new byte[FrameLength]];
        byte[] burst = [.. Enumerable.Repeat(frame, FramesInABurst).SelectMany(bytes => bytes)];
        // Port 0 lets the system choose a free port, which LocalEndpoint shows once the listener
        // has started.
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        var sender = new Thread(() =>
        {
            using var stream = new NetworkStream(listener.AcceptSocket(), ownsSocket: true);
            for (int sent = 0; sent < Bursts; sent++)
            {
                stream.Write(burst);
            }
        });
        sender.Start();
        receive((IPEndPoint)listener.LocalEndpoint);
        sender.Join();
    }

    /// <summary>Reads each length and each body into one buffer, and does nothing with them.</summary>
    private static void ReceiveBare(IPEndPoint server)
    {
        using var client = new TcpClient();
        client.Connect(server);
        NetworkStream stream = client.GetStream();
        var buffer = new byte[FrameLength];
        for (int received = 0; received < Frames; received++)
        {
            stream.ReadExactly(buffer, 0, RealTimeClient.IntLength);
            // The length is converted before the read begins, so the body may overwrite the prefix
            // in the same buffer.
            stream.ReadExactly(buffer, 0, RTCUtility.ConvertBytesToInt(buffer));
        }
    }

    private static void ReceiveWithClient(IPEndPoint server)
    {
        using var outstanding = new CountdownEvent(Frames);
        var client = new RealTimeClient(server.ToString(), new FrameRules(MinimumKeyByte: 43, Limit: FrameLength));
        // Subscribed before connecting, so that no early frame goes uncounted; Wait returns only
        // after all 100,000 have been signalled.
        client.DataReceivedEvent += _ => outstanding.Signal();
        client.Connect();
        outstanding.Wait();
        client.Disconnect();
    }
}
