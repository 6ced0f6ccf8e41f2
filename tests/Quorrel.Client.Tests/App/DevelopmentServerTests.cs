/*
 * Runs the development server in the test's own process and talks to it as the client would.
 * InitializeAsync starts it on two folders, "release" for content and "state" for accounts and
 * avatars, and gives its game address to the message pump. SignOnAsync then fetches over HTTP the
 * JSON that holds the key, the user id and the other addresses, while Ask sends one game request
 * through the pump and returns the text of the answer. Game requests other than a login need a key
 * from the sign-on first.
 */
using System.Net;
using System.Net.Http.Headers;
using System.Runtime.InteropServices;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json.Nodes;
using Quorrel.Client.App.Avatars;
using Quorrel.Client.App.Connection;
using Quorrel.Client.Session;
using Quorrel.DevServer;

namespace Quorrel.Client.Tests.App;

public sealed class DevelopmentServerTests : EngineTest, IAsyncLifetime
{
    /// <summary>
    /// Without this, a proxy set up on the machine could be asked for the local addresses.
    /// </summary>
    private readonly HttpClient http = new(new SocketsHttpHandler { UseProxy = false });
    private readonly MessagePump pump = new(new FrameRules(MinimumKeyByte: 43, Limit: 1 << 20));
    /// <summary>
    /// Filled by InitializeAsync, which xUnit awaits after the constructor and before the test.
    /// </summary>
    private DevelopmentServer server = null!;

    public async ValueTask InitializeAsync()
    {
        server =
            await DevelopmentServer.StartAsync(new ServerOptions(Engine.Folder["release"], Engine.Folder["state"]));
        pump.ServerUrl = server.GameAddress;
    }

    public async ValueTask DisposeAsync()
    {
        // The clients let go before the server stops.
        pump.Disconnect();
        http.Dispose();
        await server.DisposeAsync();
        // Called by hand, since for a class that is disposable both ways the runner calls only
        // DisposeAsync, and the base class would otherwise not clean up.
        Dispose();
    }

    [Fact]
    public async Task Only_a_key_that_was_issued_finds_its_account_again()
    {
        JsonNode first = await SignOnAsync("");
        JsonNode again = await SignOnAsync((string)first["au_k"]!);
        // A key that was never issued is not an error here: it gets an account, but a different
        // one.
        JsonNode stranger = await SignOnAsync("guessed");

        Assert.Equal((long)first["uid"]!, (long)again["uid"]!);
        Assert.NotEqual((long)first["uid"]!, (long)stranger["uid"]!);
        // The key itself must not be readable in the stored accounts.
        Assert.DoesNotContain((string)first["au_k"]!, File.ReadAllText(Engine.Folder["state/accounts.json"]));
    }

    /// <summary>
    /// The escaped slashes keep the way out of the folder intact until it reaches the server; a
    /// plain "../" would be resolved by the client's Uri before sending.
    /// </summary>
    [Theory]
    [InlineData("windows/Patches/old", HttpStatusCode.OK)]
    [InlineData("windows/missing", HttpStatusCode.NotFound)]
    [InlineData("..%2Fstate%2Faccounts.json", HttpStatusCode.NotFound)]
    public async Task Content_comes_from_the_release_and_nowhere_else(string path, HttpStatusCode status)
    {
        Engine.Folder.Write("release/windows/Patches/old", "patch");
        using HttpResponseMessage response = await http.GetAsync((string)(await SignOnAsync(""))["bd_url"]! + path);

        Assert.Equal(status, response.StatusCode);
    }

    [Fact]
    public async Task An_avatar_is_kept_under_its_players_id_and_comes_back_whole()
    {
        JsonNode reply = await SignOnAsync("");
        long userId = (long)reply["uid"]!;
        BaseDefine.UploadHeaderImageURL = (string)reply["up_icon"]!;
        BaseDefine.DownloadHeaderImageURL = (string)reply["down_icon"]!;
        byte[] picture = RandomNumberGenerator.GetBytes(200_000);
        // The name has a space and letters outside ASCII, which the upload has to cope with.
        string chosen = Engine.Folder.Write("我的 picture.png", picture);
        new SceneObject("Main_Release").Add<ImageDownloader>();

        // The download is queued first and still fetches the new picture, because uploads are
        // served before downloads.
        ImageSyncTask.DownloadImage(userId, $"{userId}", Engine.Folder["fetched"]);
        ImageSyncTask.UploadImage(userId, chosen);
        // No account with the id 7 was made here. Both uploads have had their turn once the
        // download is done, so the listing below shows that this one left no file.
        ImageSyncTask.UploadImage(uid: 7, chosen);
        Engine.RunUntil(() => File.Exists(Engine.Folder["fetched"]), frameSeconds: 0.001f);

        Assert.Equal(picture, File.ReadAllBytes(Engine.Folder["fetched"]));
        Assert.Equal([$"{userId}"], Directory.GetFiles(Engine.Folder["state/avatars"]).Select(Path.GetFileName));
    }

    /// <summary>
    /// Two bodies are of the wrong type, one names no boundary, and the last breaks off inside the
    /// uid field without the closing "--b--".
    /// </summary>
    [Theory]
    [InlineData("text/plain", "uid=1001")]
    [InlineData("application/x-www-form-urlencoded", "uid=1001")]
    [InlineData("multipart/form-data", "no boundary")]
    [InlineData("multipart/form-data; boundary=b", "--b\r\nContent-Disposition: form-data; name=uid\r\n\r\n10")]
    public async Task An_upload_that_is_no_whole_form_with_a_picture_is_refused(string type, string body)
    {
        using var content = new StringContent(body, MediaTypeHeaderValue.Parse(type));
        using HttpResponseMessage response = await http.PostAsync((string)(await SignOnAsync(""))["up_icon"]!, content);

        Assert.Equal(HttpStatusCode.BadRequest, response.StatusCode);
    }

    [Fact]
    public async Task The_game_server_answers_only_after_a_login_with_a_real_key()
    {
        string key = (string)(await SignOnAsync(""))["au_k"]!;

        // The same request is asked before and after the login, so only the login can account for
        // the different answer. The refusals in between do not keep the pump from asking again.
        Assert.Contains("not logged in", Ask("treasury.get"));
        Assert.Contains("unknown account", Ask("""login {"authKey":"guessed"}"""));
        Assert.Contains("malformed", Ask("login {}"));
        Assert.StartsWith("welcome {", Ask($$"""login {"authKey":"{{key}}"}"""));
        Assert.StartsWith("treasury {", Ask("treasury.get"));
    }

    [Fact]
    public async Task Claims_must_join_the_territory_and_a_hole_that_they_enclose_is_outlined_anticlockwise()
    {
        Ask($$"""login {"authKey":"{{(await SignOnAsync(""))["au_k"]}}"}""");
        string Claim(int x, int z) => Ask($$"""realm.claim {"x":{{x}},"z":{{z}}}""");

        // Refused at first and accepted two claims later, once (142, 136) joins it to the
        // territory.
        Assert.StartsWith("realm.denied", Claim(142, 139));
        Assert.StartsWith("realm.territory", Claim(142, 136));
        Assert.StartsWith("realm.territory", Claim(142, 139));
        JsonNode territory = JsonNode.Parse(Claim(140, 141)["realm.territory".Length..])!;

        JsonArray polygons = territory["polygons"]!.AsArray();
        Assert.Equal(2, polygons.Count);
        // The hole has the fewest corners and so the shortest text: four corners of two floats are
        // 32 bytes, or 64 hexadecimal digits.
        string hole = polygons.Select(polygon => (string)polygon!).MinBy(polygon => polygon.Length)!;
        Vector2[] corners = MemoryMarshal.Cast<byte, Vector2>(Convert.FromHexString(hole)).ToArray();
        // An outline may begin at any corner, so it is turned to begin at (139, 135). With that
        // corner at index 2, corners 2 and 3 come first, then 0 and 1. Turning keeps the
        // direction, so a clockwise outline would still fail.
        int first = Array.IndexOf(corners, new Vector2(139, 135));
        // The hole is 2 by 5, and its signed area in this order is +10, which is anticlockwise
        // with x to the right and z upwards. Its sides at x = 141 and z = 140 lie one short of the
        // claims at x = 142 and z = 141.
        Assert.Equal<Vector2>(
            [new(139, 135), new(141, 135), new(141, 140), new(139, 140)], [.. corners[first..], .. corners[..first]]);
    }

    [Fact]
    public void Client_and_server_agree_on_plain_and_gzipped_frames_of_every_length()
    {
        // A refusal repeats the name of the request, so its length is the test's to choose.
        for (int length = 1; length < 600; length++)
        {
            string name = new('x', length);
            // The text around the name has 47 characters, so the answers run from 48 to 646 while
            // the requests run from 1 to 599.
            Assert.Equal($$"""refused {"request":"{{name}}","reason":"not logged in"}""", Ask(name));
        }
    }

    private async Task<JsonNode> SignOnAsync(string key) =>
        JsonNode.Parse(await http.GetStringAsync($"{server.SignOnUrl}ssoGetServerList?au_k={key}"))!;

    /// <summary>
    /// Takes the next message as the answer, whatever it is, so requests must be asked one at a
    /// time with none left unread.
    /// </summary>
    private string Ask(string request)
    {
        RTCMessage? answer = null;
        pump.Send(new RTCMessage(request));
        Engine.RunUntil(() => pump.TryTakeMessage(out answer));
        return Encoding.UTF8.GetString(answer!.Content);
    }
}
