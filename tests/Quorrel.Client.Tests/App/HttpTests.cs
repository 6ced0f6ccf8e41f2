/*
 * Runs the client's downloads and script requests against a local WebPeer, whose Answer delegate
 * decides what each connection gets back. A test starts a wait object and lets the engine step
 * frames until KeepWaiting turns false, mostly through Finish, then looks at its error, progress
 * and result. Timeouts count frame time, not real time, so tests that must wait for the network
 * without using up the timeout step with frames of zero seconds.
 */
using System.Net.Security;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using Quorrel.Client.Session.Http;
using Quorrel.Client.Tests.App.Support;
using Quorrel.Network;

namespace Quorrel.Client.Tests.App;

public sealed class HttpTests : ScriptTest
{
    private const float Ample = 10_000;

    private readonly WebPeer server = new();

    [Fact]
    public void A_text_or_a_file_is_downloaded()
    {
        server.AnswerWith("grüße");
        WebClientTimer text = Finish(new WebClientTimer(server.Url, null, Ample));
        // With a path the body goes to that file; with null, as above, it ends up in
        // DownloadString.
        WebClientTimer file = Finish(new WebClientTimer(server.Url, Engine.Folder["file"], Ample));

        Assert.Equal(("grüße", null, 1f), (text.DownloadString, text.error, text.process));
        Assert.Equal(("grüße", null), (File.ReadAllText(Engine.Folder["file"]), file.error));
    }

    [Theory]
    [InlineData(404, 4)]
    [InlineData(200, 400)]
    public void An_error_status_or_a_body_cut_short_leaves_the_old_file(int status, int announcedLength)
    {
        string path = Engine.Folder.Write("files/file", "old");
        // The 404 sends its 4 announced bytes in full, so the status alone must fail it. The 200
        // announces 400 bytes, sends 4 and closes, so the missing rest must fail it.
        server.Answer = (_, stream) =>
        {
            WebPeer.Write(stream, "body", status, announcedLength);
            stream.Dispose();
        };

        WebClientTimer download = Finish(new WebClientTimer(server.Url, path, Ample));

        Assert.NotNull(download.error);
        Assert.Equal(0, download.process);
        // Assert.Single also rules out a partial file left next to the old one.
        Assert.Equal("old", File.ReadAllText(Assert.Single(Directory.GetFiles(Engine.Folder["files"]))));
    }

    [Fact]
    public void A_stalled_download_times_out_in_frame_time_and_leaves_no_file()
    {
        string folder = Directory.CreateDirectory(Engine.Folder["files"]).FullName;
        server.Answer = (_, stream) => WebPeer.Write(stream, "half", length: 8);
        var download = new WebClientTimer(server.Url, Path.Combine(folder, "file"), timeout: 1);
        Engine.Step(seconds: 0);
        // Frames of zero seconds let the first bytes arrive and a file appear while the timeout of
        // 1 stands still. Finish then lets frame time pass, and the other 4 of the 8 announced
        // bytes never come.
        Engine.RunUntil(() => download.KeepWaiting && Directory.GetFiles(folder).Length > 0, frameSeconds: 0);

        Finish(download);

        Assert.Equal("timeout", download.error);
        Assert.Empty(Directory.GetFiles(folder));
    }

    [Theory]
    [InlineData("no address?au_k=secret")]
    [InlineData("file:///etc/passwd")]
    public void A_malformed_address_fails_at_once_and_is_not_repeated(string address)
    {
        var download = new WebClientTimer(address, null, Ample);

        // No frame has been stepped yet, so the failure has to come from the constructor itself.
        Assert.False(download.KeepWaiting);
        Assert.DoesNotContain(address, download.error!);
    }

    [Fact]
    public void A_server_whose_certificate_nobody_vouches_for_is_refused()
    {
        // The certificate is valid from yesterday until tomorrow, so its dates can't be the reason
        // for the refusal.
        using var key = ECDsa.Create(ECCurve.NamedCurves.nistP256);
        using X509Certificate2 certificate = new CertificateRequest("CN=127.0.0.1", key, HashAlgorithmName.SHA256)
            .CreateSelfSigned(DateTimeOffset.Now.AddDays(-1), DateTimeOffset.Now.AddDays(1));
        using var impostor = new GamePeer();
        var download = new WebClientTimer($"https://{impostor.Address}/", null, Ample);
        Assert.True(download.KeepWaiting);
        using var tls = new SslStream(impostor.Accept());
        // Not awaited, because the client has yet to be driven by Finish, and how the handshake
        // ends on this side doesn't matter.
        _ = tls.AuthenticateAsServerAsync(certificate);

        Assert.Contains("remote certificate is invalid", Finish(download).error);
    }

    [Fact]
    public void A_slow_download_lives_as_long_as_it_makes_progress()
    {
        Stream? body = null;
        server.Answer = (_, stream) => WebPeer.Write(body = stream, "a", length: 4);
        var download = new WWWTimer(server.Url, timeout: 1);
        for (int received = 1; received < 4; received++)
        {
            // Quarters are exact as floats, so progress can be compared with ==: 1 of 4 bytes is
            // 0.25. Frame time stands still here, so a slow network can't use up the timeout.
            Engine.RunUntil(() => download.KeepWaiting && download.process == received / 4f, frameSeconds: 0);
            // One round of 45 frames stays within the timeout, and three rounds pass only if each
            // new byte starts it afresh.
            for (int frame = 0; frame < 45; frame++)
            {
                Engine.Step();
                Assert.True(download.KeepWaiting);
            }

            Engine.Step(seconds: 0);
            body!.WriteByte((byte)'a');
        }

        Engine.RunUntil(() => !download.KeepWaiting, frameSeconds: 0);
        Assert.Equal("aaaa"u8, download.bytes!);
        // The same server sends one byte and then nothing more, which proves that this timeout
        // does strike.
        Assert.Equal("timeout", Finish(new WWWTimer(server.Url, timeout: 1)).error);
    }

    [Fact]
    public void A_script_request_goes_out_as_it_was_set_up()
    {
        server.AnswerWith("thanks");
        Run($"""
            Routine.Start(function()
                local exchange = MyHttpWebResponse('{server.Url}report')
                exchange.Request.Method = 'POST'
                exchange.Request.ContentType = 'text/plain'
                exchange.Request.Body = 'news'
                exchange.Request:SetHeader('X-Player', '7')
                exchange:Start()
                coroutine.yield(exchange)
                outcome = tostring(exchange.Success) .. ' ' .. exchange.Result
            end)
            """);
        // The script's coroutine sets the global once the exchange is over; until then it is nil,
        // which Run returns as null.
        Engine.RunUntil(() => Run("return outcome") is not null);

        Assert.Equal("true thanks", Run("return outcome"));
        // The (?s) lets a dot match line breaks too, so one pattern spans the request line, the
        // headers and the body.
        Assert.Matches("(?s)^POST /report .*X-Player: 7\n.*text/plain.*\nnews$", Assert.Single(server.Requests));
    }

    [Theory]
    [InlineData("http://")]
    [InlineData("ftp://")]
    public void A_script_request_that_fails_says_why(string scheme)
    {
        var exchange = new MyHttpWebResponse(scheme + GamePeer.DeadAddress());
        // Nobody listens at the dead address, and ftp is no scheme for a web request; both
        // failures must end up in Result instead of being thrown at the script.
        exchange.Start();

        Assert.False(Finish(exchange).Success);
        Assert.Contains("Exception", exchange.Result);
    }

    public override void Dispose()
    {
        server.Dispose();
        base.Dispose();
    }

    private T Finish<T>(T wait)
        where T : Wait
    {
        Engine.RunUntil(() => !wait.KeepWaiting);
        return wait;
    }
}
