using System.Net;
using System.Net.Sockets;
using Quorrel.Client.Core;
using Quorrel.Client.Core.Diagnostics;

namespace Quorrel.Client.Tests.Core;

public sealed class DiagnosticsTests : EngineTest
{
    [Fact]
    public void Only_errors_are_written_and_captured()
    {
        Logger.LogError("before");
        Logger.StartSb("start");
        Logger.LogWarning("silent");
        Logger.LogError("during");
        Logger.StopSb("stop");

        Assert.Equal(["before", "during", "during"], Engine.Logged.Select(entry => entry.Message.Trim()));
        Assert.Equal(["before", "during"], Engine.TakeErrors());
    }

    [Theory]
    [InlineData("api/get-count", HttpStatusCode.OK, """{ "SceneObject":1,"Transform":1,"ProfileServer":1 }""")]
    [InlineData("notes", HttpStatusCode.OK, "built in")]
    [InlineData("API/get-count", HttpStatusCode.NotFound, "")]
    [InlineData("..%2Fsecret.txt", HttpStatusCode.NotFound, "")]
    public async Task The_profile_server_answers_from_handlers_and_built_in_texts_only(
        string path, HttpStatusCode status, string body)
    {
        Engine.AddBuiltIn("notes.txt", "built in");
        Engine.Folder.Write("package/secret.txt", "not to be served");
        ProfileServer server = new SceneObject().Add<ProfileServer>(it => it.Port = FreePort());
        Engine.Step();
        using var client = new HttpClient(new SocketsHttpHandler { UseProxy = false });

        Task<HttpResponseMessage> request = Task.Run(() => client.GetAsync($"http://127.0.0.1:{server.Port}/{path}"));
        Engine.RunUntil(() => request.IsCompleted);

        using HttpResponseMessage response = await request;
        Assert.Equal((status, body), (response.StatusCode, await response.Content.ReadAsStringAsync()));
    }

    [Fact]
    public async Task Requests_that_wait_when_the_profile_server_goes_are_answered()
    {
        ProfileServer server = new SceneObject().Add<ProfileServer>(it => it.Port = FreePort());
        Engine.Step();
        server.Enabled = false;
        using var client = new HttpClient(new SocketsHttpHandler { UseProxy = false });
        Task<HttpResponseMessage>[] requests =
            [.. Enumerable.Range(0, 3).Select(_ => client.GetAsync($"http://127.0.0.1:{server.Port}/api/get-count"))];
        Engine.RunUntil(() => server.Waiting == requests.Length);

        server.SceneObject.DestroyNow();

        foreach (HttpResponseMessage response in await Task.WhenAll(requests).WaitAsync(TimeSpan.FromSeconds(30)))
        {
            Assert.Equal(HttpStatusCode.ServiceUnavailable, response.StatusCode);
            response.Dispose();
        }
    }

    private static int FreePort()
    {
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        return ((IPEndPoint)probe.LocalEndpoint).Port;
    }
}
