/*
 * Starts the program in a window on a virtual display, with its sign-on pointed at a server that
 * the test controls. Each test holds back that server's answer until one address in it leads to
 * the silent listener, so the game hangs at a chosen point. The close button is then clicked, and
 * the process must end soon, with exit code 0 and no error. The constructor starts the game before
 * the test body runs, so a test only has to answer the sign-on and close.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Text.Json.Nodes;
using Quorrel.DevServer;

namespace Quorrel.Launcher.Tests;

/// <summary>
/// The real program in a real window, signed on over https and closed while a server keeps it waiting.
/// </summary>
[Collection<SampleCollection>]
public sealed class ClosedWindowTests : IDisposable
{
    /// <summary>Shorter than the time-outs of a download and of a connect.</summary>
    private static readonly TimeSpan AtOnce = TimeSpan.FromSeconds(12);

    /// <summary>
    /// The clock starts with the fixture, so one span of three minutes covers all the waits of a
    /// test that take this token.
    /// </summary>
    private readonly CancellationTokenSource patience = new(Executable.Patience);
    private readonly TcpListener silent = new(IPAddress.Loopback, 0);
    private readonly TemporaryFolder data = new();
    private readonly SecureSignOn signOn = new();
    private readonly ProbedSample sample;
    private readonly VirtualDisplay display;
    private readonly Process game;

    public ClosedWindowTests(ProbedSample sample)
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "Needs an X server.");
        this.sample = sample;
        display = new VirtualDisplay();
        // On Linux a backlog of 0 still lets one connection complete unaccepted; the connect test
        // relies on that number.
        silent.Start(backlog: 0);

        ProcessStartInfo start = Executable.With(
            "play", "--from", sample.Release.Root, "--data", data.Path, "--sign-on", signOn.Url, "--size", "320x240");
        start.Environment["DISPLAY"] = display.Name;
        start.Environment["SDL_VIDEO_DRIVER"] = "x11";
        start.Environment["SDL_AUDIO_DRIVER"] = "dummy";
        // OpenSSL reads its trusted roots from this file, so the game accepts the test server's
        // certificate without a change to the machine.
        start.Environment["SSL_CERT_FILE"] = data.Write("trusted.pem", signOn.CertificatePem);
        game = Process.Start(start)!;
    }

    [Fact]
    public async Task Closing_it_during_a_download_ends_the_process()
    {
        // The listener accepts and never replies. Once the accept returns, the game is known to
        // have connected and to be waiting for data.
        await using DevelopmentServer server = await SignOnWithAsync("bd_url", $"http://{silent.LocalEndpoint}/");
        using TcpClient download = await silent.AcceptTcpClientAsync(patience.Token);

        await CloseAsync();
    }

    [Fact]
    public async Task Closing_it_during_a_connect_ends_the_process()
    {
        // This fills the backlog, so the game's own connect gets no answer.
        using var first = new TcpClient();
        await first.ConnectAsync((IPEndPoint)silent.LocalEndpoint);
        await using DevelopmentServer server = await SignOnWithAsync("s_url", $"{silent.LocalEndpoint}");
        // The click must not come before the program has started up, so its first line of output
        // is awaited.
        Assert.StartsWith("Quorrel is starting", await game.StandardOutput.ReadLineAsync(patience.Token));

        await CloseAsync();
    }

    public void Dispose()
    {
        // A failed test may leave the game running, so it is ended before its display, servers and
        // data folder are taken away. Kill does nothing to a process that has already exited.
        game.Kill();
        game.WaitForExit();
        foreach (IDisposable part in (IDisposable[])[game, display, signOn, silent, patience, data])
        {
            part.Dispose();
        }
    }

    /// <summary>Gives the game a development server's reply, with one member changed.</summary>
    private async Task<DevelopmentServer> SignOnWithAsync(string member, string value)
    {
        string served = Path.GetDirectoryName(sample.Release.ServerManifest)!;
        DevelopmentServer server = await DevelopmentServer.StartAsync(new ServerOptions(served, data["server"]));
        using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false });
        JsonNode reply = JsonNode.Parse(await http.GetStringAsync(server.SignOnUrl + "ssoGetServerList"))!;
        reply[member] = value;
        // The game gets a real server's reply, so the changed member is the only thing that
        // differs from an ordinary sign-on.
        await signOn.AnswerAsync(reply.ToJsonString(), patience.Token);
        return server;
    }

    private async Task CloseAsync()
    {
        CloseButton.Click(display, "Quorrel");
        // A game that is still blocked makes this throw a TimeoutException; waiting longer could
        // let a network time-out end the process and hide the hang.
        await game.WaitForExitAsync().WaitAsync(AtOnce);

        Assert.Equal(0, game.ExitCode);
        Assert.DoesNotContain("error:", await game.StandardError.ReadToEndAsync());
    }
}
