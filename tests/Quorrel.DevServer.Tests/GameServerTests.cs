/*
 * Runs a development server for each test and talks to it as players do. SignOnAsync gets an
 * account key over HTTP, and a GamePeer logs in with it on the game connection, where requests and
 * answers are named messages with JSON. The server keeps its files in a temporary folder and takes
 * its time from a clock that stands still until a test moves it, so stores grow by exact amounts.
 * RestartAsync swaps the server for another on the same folders, which shows what was saved.
 */
using System.Diagnostics;
using System.Text.Json.Nodes;
using Quorrel.Engine.Device.Simulation;

namespace Quorrel.DevServer.Tests;

public sealed class GameServerTests : IAsyncLifetime
{
    private const string ReceiptKey = "a key that only this test and its server know";
    private const string Gold = "gold_500";

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    private readonly TemporaryFolder folder = new();
    private readonly HttpClient http = new(new SocketsHttpHandler { UseProxy = false });
    private readonly ManualTime time = new();
    private ServerOptions options;
    private DevelopmentServer server = null!;

    /// <summary>
    /// In the initializer the left ReceiptKey is the option and the right one this class's
    /// constant, with which tests sign receipts that the server accepts. The outbox limit comes to
    /// 65,536.
    /// </summary>
    public GameServerTests() => options = new ServerOptions(folder["release"], folder["state"])
    {
        ReceiptKey = ReceiptKey,
        Time = time,
        OutboxLimit = 64 << 10,
    };

    public async ValueTask InitializeAsync() => server = await DevelopmentServer.StartAsync(options);

    public async ValueTask DisposeAsync()
    {
        // The server stops before its folder is deleted, since its state lies in there.
        await server.DisposeAsync();
        http.Dispose();
        folder.Dispose();
    }

    [Fact]
    public async Task A_player_who_never_reads_is_hung_up_on_while_the_others_play_on()
    {
        // A small receive buffer fills soon, so that the unread answers pile up on the server's
        // side.
        using var hostile = new GamePeer(server.GameAddress, receiveBuffer: 4096);
        hostile.LogIn(await SignOnAsync());
        using var player = new GamePeer(server.GameAddress);
        player.LogIn(await SignOnAsync());

        var asking = Stopwatch.StartNew();
        // The loop ends when the server counts one player fewer, when a send fails because the
        // connection is gone, or when Patience runs out; the assertions below tell a hang-up from
        // a timeout.
        while (server.PlayerCount == 2 && asking.Elapsed < Patience)
        {
            try
            {
                hostile.Send("chat.get");
            }
            catch (IOException)
            {
                break;
            }
        }

        Assert.StartsWith("{", player.Ask("treasury.get", "treasury"));
        Assert.Equal(1, server.PlayerCount);
        // Answers that arrived before the hang-up are still waiting to be read; null comes after
        // them.
        while (hostile.Receive() is not null)
        {
        }
    }

    [Fact]
    public async Task Only_a_receipt_that_the_store_signed_for_that_product_is_credited_and_only_once()
    {
        using var player = new GamePeer(server.GameAddress);
        player.LogIn(await SignOnAsync());
        string receipt = StandInReceipt.Issue(Gold, ReceiptKey);

        // Three refusals: a text that is no signed receipt, one signed with another key, and one
        // signed for another product than Redeem names. None may change the 940 gold of a new
        // account.
        Assert.Contains("receipt", Redeem(player, "stand-in-receipt-0123456789abcdef"));
        Assert.Contains("receipt", Redeem(player, StandInReceipt.Issue(Gold, "a key made up")));
        Assert.Contains("receipt", Redeem(player, StandInReceipt.Issue("gold_9000", ReceiptKey)));
        Assert.Equal(940, GoldOf(player));
        Assert.Equal("treasury.redeemed", Redeem(player, receipt));
        // Sending the receipt again gets the same answer but no second credit: 940 + 500 = 1440.
        Assert.Equal("treasury.redeemed", Redeem(player, receipt));
        Assert.Equal(1440, GoldOf(player));

        using var other = new GamePeer(server.GameAddress);
        other.LogIn(await SignOnAsync());
        // The receipt is spent for other accounts as well, so this one stays at 940.
        Assert.Contains("receipt", Redeem(other, receipt));
        Assert.Equal(940, GoldOf(other));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("https://quorrel.test:8443")]
    public async Task Reply_addresses_come_from_the_settings_and_never_from_the_request(string? publicAddress)
    {
        await RestartAsync(options with { PublicAddress = publicAddress });
        using var request = new HttpRequestMessage(HttpMethod.Get, server.SignOnUrl + "ssoGetServerList?au_k=");
        // The request claims a host of its own choosing, which must not turn up in the reply.
        request.Headers.Host = "attacker.test";
        using HttpResponseMessage response = await http.SendAsync(request);
        JsonNode reply = JsonNode.Parse(await response.Content.ReadAsStringAsync())!;

        // Without a public address the origin is the scheme, host and port of the sign-on URL. The
        // slash added below keeps a longer host or port from passing as the same origin.
        string origin = publicAddress ?? new Uri(server.SignOnUrl).GetLeftPart(UriPartial.Authority);
        Assert.All(
            ["bd_url", "s_h_url", "up_icon", "down_icon", "feed_url"],
            member => Assert.StartsWith(origin + "/", (string)reply[member]!));
    }

    [Fact]
    public async Task What_a_player_holds_and_claims_outlives_a_restart_of_the_server()
    {
        string key = await SignOnAsync();
        (JsonNode stores, int cells) before;
        using (var player = new GamePeer(server.GameAddress))
        {
            player.LogIn(key);
            Assert.StartsWith("{", player.Ask("""realm.claim {"x":142,"z":136}""", "realm.territory"));
            Assert.Equal("treasury.redeemed", Redeem(player, StandInReceipt.Issue(Gold, ReceiptKey)));
            // Ten minutes bring 60 gold on top of 940 + 500. The clock then stands still over the
            // restart, so the holdings before and after can be compared exactly.
            time.Pass(TimeSpan.FromMinutes(10));
            before = Holdings(player);
        }

        await RestartAsync(options);
        using var again = new GamePeer(server.GameAddress);
        again.LogIn(key);
        (JsonNode stores, int cells) after = Holdings(again);

        Assert.Equal(before.stores.ToJsonString(), after.stores.ToJsonString());
        Assert.Equal(1440 + 60, (int)after.stores["gold"]!);
        Assert.Equal(before.cells, after.cells);
    }

    [Fact]
    public async Task The_treasury_tells_how_much_each_store_gains_an_hour_and_they_gain_that()
    {
        using var player = new GamePeer(server.GameAddress);
        player.LogIn(await SignOnAsync());
        JsonNode before = JsonNode.Parse(player.Ask("treasury.get", "treasury"))!;
        time.Pass(TimeSpan.FromHours(2));
        JsonNode after = JsonNode.Parse(player.Ask("treasury.get", "treasury"))!;

        Assert.Equal(["food", "wood", "stone", "gold"], before["perHour"]!.AsObject().Select(rate => rate.Key));
        // Two hours must bring twice the hourly rate: the gain of each store is the difference
        // between the two answers.
        Assert.All(
            before["perHour"]!.AsObject(),
            rate => Assert.Equal(2 * (int)rate.Value!, (int)after[rate.Key]! - (int)before[rate.Key]!));
    }

    /// <summary>
    /// Gives the bare name on success and the whole answer on refusal, so that callers can look for
    /// the reason in it.
    /// </summary>
    private static string Redeem(GamePeer player, string receipt)
    {
        player.Send($$"""treasury.redeem {"product":"{{Gold}}","receipt":"{{receipt}}"}""");
        string answer = player.Receive()!;
        if (!answer.StartsWith("treasury.redeemed", StringComparison.Ordinal))
        {
            return answer;
        }

        // A treasury message follows each success. It is read here, or the next treasury.get would
        // take it for its own answer.
        player.ReceiveUntil("treasury");
        return "treasury.redeemed";
    }

    private static int GoldOf(GamePeer player) =>
        (int)JsonNode.Parse(player.Ask("treasury.get", "treasury"))!["gold"]!;

    private static (JsonNode Stores, int Cells) Holdings(GamePeer player) => (
        JsonNode.Parse(player.Ask("treasury.get", "treasury"))!,
        (int)JsonNode.Parse(player.Ask("realm.get", "realm.territory"))!["cells"]!);

    private async Task RestartAsync(ServerOptions changed)
    {
        // The running server must let go of the folders before the next one opens them. Peers of
        // the old server are cut off, and addresses have to be read from the new one.
        await server.DisposeAsync();
        server = await DevelopmentServer.StartAsync(options = changed);
    }

    /// <summary>Opens a new account and hands out its key.</summary>
    private async Task<string> SignOnAsync()
    {
        string reply = await http.GetStringAsync(server.SignOnUrl + "ssoGetServerList?au_k=");
        return (string)JsonNode.Parse(reply)!["au_k"]!;
    }

    /// <summary>A clock that the test moves.</summary>
    private sealed class ManualTime : TimeProvider
    {
        private DateTimeOffset now = new(2026, 12, 29, 12, 0, 0, TimeSpan.Zero);

        /// <summary>
        /// Wall-clock time is all that is replaced: timers and timestamps of the base class still
        /// follow the system.
        /// </summary>
        public override DateTimeOffset GetUtcNow() => now;

        public void Pass(TimeSpan span) => now += span;
    }
}
