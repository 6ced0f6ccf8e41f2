using Quorrel.Client.App.Payment;
using Quorrel.Client.App.Platform;
using Quorrel.Client.App.Social;
using Quorrel.Client.Session;
using Quorrel.Desktop.Platform;
using Quorrel.Engine.Device.Simulation;

namespace Quorrel.Client.Tests.App;

public sealed class PlatformServiceTests : ScriptTest
{
    public PlatformServiceTests()
    {
        DesktopPlatform.Install();
        // Joins its arguments with spaces and cuts out a dash followed by eight or more
        // hexadecimal digits, which drops random ids but keeps codes such as -200. As ipairs stops
        // at the first nil, arguments after a nil are not noted.
        Run("""
            heard = {}
            function note(...)
                local words = {}
                for index, value in ipairs({ ... }) do words[index] = tostring(value) end
                heard[#heard + 1] = table.concat(words, " "):gsub("%-%x%x%x%x%x%x%x%x+", "")
            end
            """);
        // Stands in for the script that payment answers are sent to. Each listed name becomes a
        // function that drops self and notes its own name and arguments.
        AddScript("UI/PayMent/PaymentProxy", """
            local proxy = {}
            for name in ([[SetGooglePlayAvaiable PaySuccess PayFailed ShowQuitDialog UpdateLocalPrice
                    SetGoogleRefer GetGoogleAdId PayStatus]]):gmatch("%a+") do
                proxy[name] = function(_, ...) note(name, ...) end
            end
            return proxy
            """);
    }

    [Theory]
    [InlineData(StandInOutcome.Succeed, "PaySuccess stand-in-receipt order gems")]
    [InlineData(StandInOutcome.Fail, "PayFailed -200 gems")]
    [InlineData(StandInOutcome.Cancel, "PayFailed -300 gems")]
    [InlineData(StandInOutcome.Unsupported, "PayFailed -100 gems")]
    public void A_purchase_is_answered_later_also_after_a_restart(StandInOutcome outcome, string answer)
    {
        StandIns.Current.Store = outcome;
        string opening = outcome == StandInOutcome.Unsupported
            ? "SetGooglePlayAvaiable false 0"
            : "SetGooglePlayAvaiable true 0|UpdateLocalPrice gems;0.00;gold;0.00";
        // The second run repeats everything after a restart and must be answered in the same way.
        for (int run = 0; run < 2; run++)
        {
            Run("PaymentManager.InitProductList('gems,gold') PaymentManager.Pay(7, 1, 'gems', 'order', 1, 5, '', '')");
            // Nothing may have been heard within the call itself; the answers need frames to pass,
            // which Heard provides.
            Assert.Equal(0L, Run("return #heard"));
            Assert.Equal($"{opening}|{answer}", Heard());
            // Consumes the purchase. Otherwise the next run could not buy gems again and would be
            // told of the old purchase.
            Run("PaymentManager.FinishPay('gems')");
            PaymentManager.DestroyAll();
            Engine.Step();
        }
    }

    [Fact]
    public void A_purchase_that_is_not_consumed_cannot_be_repeated_and_is_told_again_after_a_restart()
    {
        Run("""
            PaymentManager.InitProductList('gems')
            PaymentManager.Pay(7, 1, 'gems', 'first', 1, 5, '', '')
            PaymentManager.Pay(7, 1, 'gems', 'second', 1, 5, '', '')
            """);
        // The first purchase still stands, so the second one for the same product fails with -200.
        Assert.EndsWith("PaySuccess stand-in-receipt first gems|PayFailed -200 gems", Heard());

        PaymentManager.DestroyAll();
        Engine.Step();
        Run("PaymentManager.InitProductList('gems')");

        // Listing the products is enough to hear of the open purchase again, still with its order,
        // first.
        Assert.Contains("PaySuccess stand-in-receipt first gems", Heard());
    }

    /// <summary>
    /// The act number picks the function: 6, 100, 101, 102 and 200 reach one each. An act of 100
    /// without products, an act of 103, an empty object and null call nothing. The last row is cut
    /// off inside a string and can't be parsed.
    /// </summary>
    [Theory]
    [InlineData("""{"act":6,"ext":"bye"}""", "ShowQuitDialog bye")]
    [InlineData("""{"act":100,"products":[]}""", "UpdateLocalPrice ")]
    [InlineData("""{"act":101,"ext":"ad"}""", "SetGoogleRefer ad stand-in-install")]
    [InlineData("""{"act":102,"ext":"id"}""", "GetGoogleAdId id")]
    [InlineData("""{"act":200,"pid":"gems","err":3,"ext":"x"}""", "PayStatus gems 3 x")]
    [InlineData("""{"act":100}""", "")]
    [InlineData("""{"act":103}""", "")]
    [InlineData("{}", "")]
    [InlineData("null", "")]
    [InlineData("""{"act":4,"err":1,"pt":"secret""", "")]
    public void The_store_reaches_the_right_function_or_none(string json, string call)
    {
        PaymentManager.Initialize();
        Scene.Find("paymentmanager")!.SendMessage("PaymentCallback", json);

        Assert.Equal(call, Heard());
        // Just the cut row holds the word secret, so it must log exactly one error and the other
        // rows none.
        Assert.Equal(json.Contains("secret", StringComparison.Ordinal), Engine.TakeErrors() is [_]);
        // The error must not quote the text that it failed to parse.
        Assert.DoesNotContain("secret", string.Concat(Engine.Logged));
    }

    [Theory]
    [InlineData(StandInOutcome.Succeed, "stand-in-gamer", "GamesSucc")]
    [InlineData(StandInOutcome.Cancel, "-200", "GameFail")]
    [InlineData(StandInOutcome.Unsupported, "-100", "GameFail")]
    public void The_game_service_answers_the_latest_callback(StandInOutcome outcome, string login, string games)
    {
        StandIns.Current.GameService = outcome;
        Run("SocialNetworkConnector.unlockGoogleAchievement('early') SocialNetworkConnector.LoginGooglePlus(note)");
        Assert.Equal(login, Heard());

        SocialNetworkConnector.DestoryAll();
        Engine.Step();
        Run("SocialNetworkConnector.CheckGooglePlusGames(note) SocialNetworkConnector.unlockGoogleAchievement('late')");
        Assert.Equal(games, Heard());
        string journal = Path.Combine(Application.PersistentDataFolder, "analytics/game-service.jsonl");
        // The journal has a single line whatever the outcome: the unlock asked for before the
        // login leaves none, and the one after the check does.
        Assert.Contains("late", Assert.Single(File.ReadAllLines(journal)));
    }

    [Theory]
    [InlineData(StandInOutcome.Succeed, """stand-in-friend|{"postId":"stand-in"}""", 0)]
    [InlineData(StandInOutcome.Cancel, "", 0)]
    [InlineData(StandInOutcome.Fail, "", 1)]
    [InlineData(StandInOutcome.Unsupported, "", 1)]
    public void The_social_network_reports_only_success_and_holds_the_game_meanwhile(
        StandInOutcome outcome, string answers, int errors)
    {
        StandIns.Current.SocialNetwork = outcome;
        Run("SocialNetworkConnector.LoginFacebook(note)");
        // Lets the login be answered first, so that the scale of 0 below comes from sharing.
        Engine.Step(3);
        Run("SocialNetworkConnector.ShareToFacebook('https://example.com', 'title', 'text', '', note)");
        Assert.Equal(0, Time.Scale);

        // A tuple is evaluated from left to right, so Heard steps the frames before the errors and
        // the time scale are read. A cancel is silent, whereas a failure logs an error.
        Assert.Equal((answers, errors, 1), (Heard(), Engine.TakeErrors().Count, Time.Scale));
    }

    [Fact]
    public void An_answer_for_scripts_that_a_restart_has_ended_reaches_nobody()
    {
        // Lua's own error function serves as the callback, so an answer that still got through
        // would raise an error.
        Run("""
            PaymentManager.InitProductList('gems')
            SocialNetworkConnector.LoginFacebook(error)
            SocialNetworkConnector.LoginGooglePlus(error)
            """);
        PaymentManager.DestroyAll();
        SocialNetworkConnector.DestoryAll();
        Engine.Step();
        Host.DestroyLuaState();
        Engine.Step(3);

        Assert.Equal((null, null, 1), (Scene.Find("paymentmanager"), Scene.Find("googleplusobj"), Time.Scale));
    }

    [Theory]
    [InlineData(2048, 1536, 1024, 768)]
    [InlineData(1024, 7, 1024, 7)]
    public void A_wide_picture_is_scaled_down(int width, int height, int shownWidth, int shownHeight)
    {
        string path = Engine.Folder.Write("picture.png", new Texture(width, height).EncodePng());
        Texture shown = PlatformUtilies.LoadImageAsTexture(path)!;

        // A width of 2048 is halved to 1024 and the height with it, 1536 to 768. A width of
        // exactly 1024 is left alone.
        Assert.Equal((shownWidth, shownHeight), (shown.Width, shown.Height));
        // Text under a picture's name gives null, as does a missing file, instead of an exception.
        Assert.Null(PlatformUtilies.LoadImageAsTexture(Engine.Folder.Write("letter.png", "Dear all")));
        Assert.Null(PlatformUtilies.LoadImageAsTexture(Engine.Folder["missing.png"]));
    }

    [Theory]
    [InlineData(StandInOutcome.Succeed, "true granted")]
    [InlineData(StandInOutcome.Cancel, "false denied|true granted")]
    public void Push_notices_come_only_while_allowed_and_the_setting_allows_them(StandInOutcome push, string heard)
    {
        StandIns.Current = new StandIns { Push = push };
        new SceneObject().Add<OfflineNotifier>();
        Run("note(PlatformUtilies.IsPushNotificationGranted(), PlatformUtilies.GetPermission())");
        Engine.Step(3);
        Assert.Equal(push == StandInOutcome.Succeed, OfflineNotifier.DeviceToken is not null);

        if (push != StandInOutcome.Succeed)
        {
            // Opening the setting grants the permission, so the second note reads true granted and
            // a device token appears, which the last line checks.
            Run("""
                PlatformUtilies.OpenPushNotificationSetting()
                note(PlatformUtilies.IsPushNotificationGranted(), PlatformUtilies.GetPermission())
                """);
        }

        Assert.Equal(heard, Heard());
        Assert.NotNull(OfflineNotifier.DeviceToken);
    }

    [Fact]
    public void A_push_message_is_logged_with_its_sender()
    {
        new SceneObject().Add<OfflineNotifier>();
        // Waits until the device is registered, since a token marks the point from which messages
        // are delivered here.
        Engine.RunUntil(() => OfflineNotifier.DeviceToken is not null);
        PushMessaging.Current.Deliver("castle-watch");
        Engine.Step(2);

        Assert.Contains(Engine.Logged, entry => entry.Message.Contains("castle-watch", StringComparison.Ordinal));
    }

    [Fact]
    public void Copied_diagnostics_and_the_log_hold_no_secret()
    {
        BaseDefine.SaveAuthKey("hush", uid: 7);
        new SceneObject().Add<OfflineNotifier>();
        Engine.RunUntil(() => OfflineNotifier.DeviceToken is not null);
        // The Chinese character shows that text beyond ASCII survives the way from Lua to the
        // clipboard.
        Run("PlatformUtilies.setClipboardContent('城 ' .. PlatformUtilies.GetGameInfo())");

        // The key saved above must appear as four asterisks, and the CDN address is still empty.
        Assert.Matches(
            @"(?s)^城 GAME_URL:.*\r\nCDN_URL:\r\nUserID:7 .*AuthKey:\*{4}\r\n.*DBG No BundleInfo", Clipboard.Text);
        Assert.DoesNotContain(OfflineNotifier.DeviceToken!, Clipboard.Text + string.Concat(Engine.Logged));
    }

    [Fact]
    public void The_other_platforms_sign_in_asks_to_be_set_up_and_is_never_available()
    {
        AddScript("AppleSignin/AppleSigninHandler", "return { Awake = function() note('bound') end }");
        // Asking before Setup gives false and logs the error expected below. Setup then runs the
        // handler's Awake, which notes bound, and even after that nobody is logged in.
        Run("note(AppleSigninHelper.Available) AppleSigninHelper.Setup() note(AppleSigninHelper.Loggedin)");

        Assert.Equal("false|bound|false", Heard());
        Assert.Equal(["[AppleSigninHelper] Available _instance is null"], Engine.TakeErrors());
    }

    /// <summary>What the scripts have heard once all answers are in, without the random part of any id.</summary>
    private string Heard()
    {
        Engine.Step(3);
        return (string)Run("local all = table.concat(heard, '|') heard = {} return all")!;
    }
}
