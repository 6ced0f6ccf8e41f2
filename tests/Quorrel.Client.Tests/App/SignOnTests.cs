/*
 * Plays the login scene from launch to the main object, with two WebPeers as sign-on servers.
 * Launch takes the addresses to try, the tests step the engine until a request or a dialog
 * appears, and Press answers the dialog by the key of its button. Results are read from the
 * requests, BaseDefine, the preferences, the simulated device and the log. A peer without an
 * Answer accepts the request and stays silent.
 */
using Guide;
using Quorrel.Client.App.Dialogs;
using Quorrel.Client.App.Startup;
using Quorrel.Client.Guide;
using Quorrel.Client.Session;
using Quorrel.Client.Tests.App.Support;
using Quorrel.Engine.Audio;

namespace Quorrel.Client.Tests.App;

public sealed class SignOnTests : LoginSceneTest
{
    /// <summary>
    /// The key of the message comes first, then those of the buttons, as ExpectDialog takes them.
    /// </summary>
    private static readonly string[] ConnectFailed = ["connect_fail", "retry", "leave_game", "Contact_Official"];

    private readonly WebPeer first = new();
    private readonly WebPeer second = new();

    [Fact]
    public void The_request_names_the_client_and_no_value_adds_a_parameter()
    {
        // Unescaped, the & and = would add a parameter named b; the request must carry them as %26
        // and %3D.
        Engine.Device.Model = "A&b=c d";
        Launch(first.Url);
        RunUntil(() => first.Requests.Count > 0);

        Assert.StartsWith(
            $"GET /ssoGetServerList?au_k=&v={Application.Version}&ch=vellmar_google&dev_id={BaseDefine.GetDeviceId()}"
            + $"&udev_id={Engine.Device.UniqueId}&bd_t=2&dev_m=A%26b%3Dc%20d&ipv6=0 HTTP",
            first.Requests[0]);
    }

    [Theory]
    [InlineData(null, 1)]
    [InlineData("the player's own", 0)]
    public void The_login_scene_keeps_a_configuration_that_is_there_and_heeds_the_music_switch(string? own, int musicOn)
    {
        string config = Path.Combine(Application.PersistentDataFolder, "config");
        if (own is not null)
        {
            File.WriteAllText(config, own);
        }

        Preferences.SetInt("MusicOn", musicOn);
        Launch(first.Url);
        RunUntil(() => first.Requests.Count > 0);

        // Without a file the built-in configuration is written out, while one that is there stays
        // as it was.
        Assert.Equal(own ?? BuiltIn.Load<TextAsset>("config")!.Text, File.ReadAllText(config));
        Assert.Equal(musicOn == 1, Scene.FindFirst<GameStart>()!.Get<AudioSource>()!.Enabled);
    }

    [Theory]
    [InlineData("::1", "ipv6=1", 0)]
    [InlineData("::", "ipv6=0", 1)]
    public void The_probe_tells_the_kind_of_network_and_its_failure_stops_nothing(string host, string told, int errors)
    {
        Launch(new ClientSettings { SignOnUrls = [first.Url], ProbeHost = host });
        RunUntil(() => first.Requests.Count > 0);

        // The parameter is the last one, so the space and HTTP after it pin its whole value. With
        // the host :: the probe fails, logs an error and the request still goes out with 0.
        Assert.Contains($"&{told} HTTP", first.Requests[0]);
        Assert.Equal(errors, Engine.TakeErrors().Count);
    }

    [Theory]
    [InlineData(200, "")]
    [InlineData(200, "<html>")]
    [InlineData(200, "null")]
    [InlineData(200, "[1]")]
    [InlineData(200, """{ "succ": true, "uid": "many" }""")]
    [InlineData(200, """{ "succ": false, "err": 203 }""")]
    [InlineData(500, """{ "succ": true }""")]
    public void A_useless_reply_is_tried_three_times_round_the_addresses(int status, string reply)
    {
        first.AnswerWith(reply, status);
        second.AnswerWith(reply, status);
        Launch(first.Url, second.Url);
        ExpectDialog(ConnectFailed);
        // Three attempts take turns: first, second, first.
        Assert.Equal((2, 1), (first.Requests.Count, second.Requests.Count));

        Press("retry");
        ExpectDialog(ConnectFailed);
        // The retry goes on where the round stopped: second, first, second. That adds 1 and 2 to
        // the counts, 3 each.
        Assert.Equal((3, 3), (first.Requests.Count, second.Requests.Count));

        Press("leave_game");
        Assert.True(Engine.Runtime.QuitRequested);
        Engine.TakeErrors();
    }

    [Fact]
    public void A_silent_server_times_out()
    {
        Launch(first.Url);
        // Longer frames bring the timeouts, which count frame time, about in fewer steps.
        Engine.RunUntil(() => UICommon.messageBoxStack.Count > 0, frameSeconds: 0.25f);

        ExpectDialog(ConnectFailed);
        // One event for each of the three attempts.
        Assert.Equal(3, Analytics.Events.Count(sent => sent.Values.Contains(" error=timeout ")));
    }

    [Fact]
    public void Without_a_network_nothing_is_sent_until_the_player_retries()
    {
        Engine.Device.Reachability = Reachability.None;
        Launch(first.Url);
        ExpectDialog("connect_not_reachable", "retry", "leave_game");
        // The dialog comes before any request, so an unreachable network doesn't cost an attempt.
        Assert.Empty(first.Requests);

        Engine.Device.Reachability = Reachability.Carrier;
        Press("retry");
        RunUntil(() => first.Requests.Count == 1);
        Assert.Empty(UICommon.messageBoxStack);
    }

    [Theory]
    [InlineData("https://example.org/new", 1)]
    [InlineData("file:///usr/bin/anything", 0)]
    public void A_forced_upgrade_opens_web_pages_only_and_stays(string page, int opened)
    {
        // With two dollar signs the single braces are plain JSON and just the doubled ones insert
        // the page.
        first.AnswerWith($$"""{ "succ": false, "err": 203, "c_d_url": "{{page}}" }""");
        Launch(first.Url);
        ExpectDialog("upgrade_msg", "upgrade", "leave_game");
        Press("upgrade");

        Assert.Equal(opened, Engine.Device.Browsed.Count);
        // The dialog stays open after the press, so the player can't get past a forced upgrade.
        Assert.Single(UICommon.messageBoxStack);
        Assert.Equal(["Server SSO Error Code : 203"], Engine.TakeErrors());
    }

    [Fact]
    public void A_closed_server_counts_down_and_offers_contact()
    {
        first.AnswerWith("""{ "succ": false, "err": 214, "err_t": 0 }""");
        Launch(first.Url);
        ExpectDialog("server_closed", "leave_game", "Contact_Official");
        Engine.Step();
        // A remaining time of 0 in the reply still shows a countdown, from five minutes.
        Assert.Equal("00:05:00", Dialog.timerLabel!.Text);

        Press("Contact_Official");
        Assert.Equal(
            $"http://127.0.0.1:9122/vantor/mobile/inputVantor.do?pl=0&id=0&lan=10&did={BaseDefine.GetDeviceId()}"
            + $"&ot=Linux&v={Application.Version}&m=Simulated%20device&r=Simulated%20system&server=0&ch=vellmar_google",
            Assert.Single(Engine.Device.Browsed).AbsoluteUri);
        Engine.TakeErrors();
    }

    [Fact]
    public void A_reply_fills_the_environment_and_the_address_that_gave_it_is_remembered()
    {
        first.AnswerWith("""
            { "succ": true, "uid": 9007199254740993, "au_k": "key", "sid": 7, "s_url": "game:1", "mf_d": "AQID",
              "c_d_url": "http://new/", "bd_url": "http://cdn/", "s_h_url": "http://notices",
              "down_icon": "http://icons" }
            """);
        // Nobody listens at the address that is tried first, so the reply comes from the one with
        // index 1, which the preferences hold at the end.
        Launch($"http://{GamePeer.DeadAddress()}/", first.Url);
        ExpectDialog("upgrade_msg", "upgrade", "update_later");

        Assert.Equal(("key", 7, "game:1"), (BaseDefine.GetAuthKey(), BaseDefine.ServerId, BaseDefine.SERVER_GAME_URL));
        // The platform's folder is added to the CDN address, and the icon address below gains the
        // slash it lacked.
        Assert.Equal("http://cdn/windows/", BaseDefine.SERVER_CDN_URL);
        Assert.Equal("http://icons/", BaseDefine.DownloadHeaderImageURL);
        // The uid is 2^53 + 1 and would come out changed if it passed through a double.
        Assert.Equal("http://notices/getNoticeMsg?uid=9007199254740993", BaseDefine.GetOfflineUrl());
        Assert.Equal([1, 2, 3], BaseDefine.ManifestFromSSO);
        // The upgrade offered here is optional, but the game waits for the player's choice before
        // the main object is made.
        Assert.Null(Scene.Find(GameStart.MainGOName));

        Press("update_later");
        Assert.NotNull(Scene.Find(GameStart.MainGOName));
        Assert.Equal(1, Preferences.GetInt(BaseDefine.SSOIndex));
        Engine.TakeErrors();
    }

    [Fact]
    public void A_restart_drops_the_scripts_guide_callbacks_and_keeps_their_guide()
    {
        Launch(first.Url);
        RunUntil(() => first.Requests.Count > 0);
        var (entry, manager) = (GuideManagerWrapper.Instance, GuideManager.Instance);
        manager.PrepareGuideJson(1, """[{ "type": 2, "story": 1 }]""", GuideSum.Type.force);
        manager.FindTargetTimeOutCallback = () => { };

        Scene.FindFirst<GameStart>()!.RestartGame();

        // The wrapper is replaced along with the scripts, whereas the manager keeps its guide data
        // and loses just the callback into them.
        Assert.NotSame(entry, GuideManagerWrapper.Instance);
        Assert.Equal((true, null), (manager.HaveGuideData, manager.FindTargetTimeOutCallback));
    }

    [Theory]
    [InlineData("null")]
    [InlineData("\"not base64\"")]
    [InlineData("\"bm90IGEgbWFuaWZlc3QsIG5vciBMWk1B\"")]
    public void A_missing_or_damaged_manifest_leaves_only_the_way_out(string manifest)
    {
        first.AnswerWith($$"""{ "succ": true, "uid": 1, "au_k": "key", "mf_d": {{manifest}} }""");
        Launch(first.Url);
        // No retry is offered, even though the sign-on itself succeeded; ok quits the game.
        ExpectDialog("ManifestFail", "ok");
        Press("ok");

        Assert.True(Engine.Runtime.QuitRequested);
        Assert.NotEmpty(Engine.TakeErrors());
    }

    [Fact]
    public void The_auth_key_is_in_no_report_even_when_an_error_quotes_the_request()
    {
        const string Key = "top+secret";
        BaseDefine.SaveAuthKey(Key, 5);

        // The HTTP client quotes a status line that it can't read.
        first.Answer = (request, stream) => stream.Write(System.Text.Encoding.ASCII.GetBytes(request));
        Launch(first.Url);
        ExpectDialog(ConnectFailed);

        Assert.Contains("au_k=top%2Bsecret", first.Requests[0]);
        // Shows that the quoted request did reach the journal; without this the check below could
        // pass on an empty report.
        Assert.Contains("ssoGetServerList", Analytics.Journal);
        // Looks for the part of the key that is the same with and without escaping, since the +
        // may appear as %2B.
        Assert.DoesNotContain("secret", Analytics.Journal + string.Concat(Engine.Logged));
    }

    public override void Dispose()
    {
        first.Dispose();
        second.Dispose();
        base.Dispose();
    }
}
