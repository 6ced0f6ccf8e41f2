/*
 * Takes the client through whole updates and judges them by the files the server was asked for,
 * the words found in the bundles and the catalogue on the disk. A test changes content with Edit
 * or Write, offers it with Publish, starts the client with Launch and steps the engine until a
 * condition holds. What one launch installs is still there for the next, and LaunchAndFinish
 * leaves only the requests of its own run in the server's list.
 */
using Quorrel.AssetsRes;
using Quorrel.Catalogue;
using Quorrel.Client.App.Dialogs;
using Quorrel.Client.Assets;
using Quorrel.Client.Assets.Update;
using Quorrel.Client.Core;
using Quorrel.Client.Session;
using Fault = Quorrel.Client.Tests.Assets.ContentServer.Fault;
using Phase = Quorrel.Client.Assets.Update.DownloadOpenningBundles.Phase;

namespace Quorrel.Client.Tests.Assets;

/// <summary>The update against a server that behaves.</summary>
public sealed class ContentUpdateTests : UpdateTest
{
    [Fact]
    public void A_first_start_unpacks_and_downloads_and_a_second_fetches_nothing()
    {
        Launch();
        List<(int Done, int Of)> progress = [];
        // Attached before Finish runs the frames, so that the report of 0 out of 5 is caught too;
        // five files thus make six reports.
        Update.Downloading += (done, of, _, _) => progress.Add((done, of));
        Finish();

        // The package supplies city, so it is readable below without a request. Sorting keeps the
        // check independent of the order of the downloads.
        Assert.Equal(["lua", "lualocale_10", "manifest2", "music", "world"], Server.Requests.Order());
        Assert.Equal(Enumerable.Range(0, 6).Select(done => (done, 5)), progress);
        Assert.Equal(["first", "first", "first"], [WordOf("city"), WordOf("world"), WordOf("music")]);
        Assert.True(ResManager.Instance!.HasBundle(BaseDefine.BUNDLE_INFO));

        LaunchAndFinish();

        Assert.Empty(Server.Requests);
        Assert.Equal("first", WordOf("world"));
    }

    [Theory]
    [InlineData("world", true, true)]
    [InlineData("world", true, false)]
    [InlineData("city", false, true)]
    [InlineData("city", false, false)]
    public void A_changed_bundle_is_patched_where_the_server_has_a_patch(string bundle, bool installed, bool patches)
    {
        // Without this first run the old version of city is the one in the package, so the patch
        // has to work from there as well.
        if (installed)
        {
            LaunchAndFinish();
        }

        // Asked for before the edit, while the old version is still the current one.
        string patch = PatchOf(bundle);
        Edit(bundle, "second");
        Publish(patches);
        LaunchAndFinish();

        // One of the two is requested, and once: a patch that works must not be followed by the
        // whole bundle.
        Assert.Equal([patches ? patch : bundle], Server.Requests.Where(file => file == patch || file == bundle));
        Assert.Equal("second", WordOf(bundle));
    }

    [Fact]
    public void An_installed_copy_without_a_patch_is_downloaded_though_the_package_holds_the_new_version()
    {
        LaunchAndFinish();
        FullManifest installed = FullManifest.Read(ResManager.ManifestPath)!;
        // Only the installed catalogue changes, so the package and the server still agree on city.
        // The server has no patch that starts from "older", and the whole bundle is expected from
        // the server, not from the package.
        installed.Get("city")!.hash = "older";
        installed.WriteTo(ResManager.ManifestPath);

        LaunchAndFinish();

        Assert.Equal(["city", "manifest2"], Server.Requests.Order());
    }

    [Fact]
    public void The_game_starts_before_background_bundles_and_optional_ones_are_never_fetched()
    {
        Edit("extras", "first");
        // At priority 100 the bundle is published but left out of the update.
        Write("bundles/extras/bundle.json", """{ "priority": 100 }""");
        Publish();
        // The stalled answer keeps music from ever arriving, so a game that may start has not
        // waited for it.
        Server.Fail("music", Fault.Stall);
        Launch();

        // The request is part of the condition because the game may be free to start before music
        // is asked for.
        Engine.RunUntil(() => GameMayStart && Server.Requests.Contains("music"));

        Assert.False(ResManager.Instance!.HasBundle("music"));
        Assert.Equal("music", Server.Requests[^1]);
        Assert.DoesNotContain("extras", Server.Requests);
    }

    [Fact]
    public void The_module_Game_runs_once_content_and_machine_are_ready()
    {
        // Awake clears the flag only if world is installed, so a cleared flag shows both that the
        // module ran and that the content was there.
        Write("lua/Game.lua", """
            local resources = ResManager.Instance
            return { Awake = function() resources:SetClickEffectDisable(not resources:HasBundle("world")) end }
            """);
        Write("lua/Network/NetworkManager.lua", "return {}");
        Publish();
        LaunchAndFinish();
        // The flag is still set after the update, which shows that finishing the update alone does
        // not run the module.
        Assert.True(ResManager.Instance!.IsClickEffectDisabled());

        LuaManager.Instance.StartInit(null);
        Engine.RunUntil(() => !ResManager.Instance.IsClickEffectDisabled());

        Assert.NotNull(Scene.Find("/DontDestroyGo/Network"));
    }

    /// <summary>
    /// On a carrier network the question comes from 9216 kilobytes, which is 9 times 1024, and 9215
    /// pass without it. On a local network 15359 still pass, one short of 15 times 1024. The size
    /// shown is divided by 1024, so 20000 reads as 19.5M.
    /// </summary>
    [Theory]
    [InlineData(9215, Reachability.Carrier, null)]
    [InlineData(9216, Reachability.Carrier, "Fetch 9.0M?")]
    [InlineData(15359, Reachability.LocalNetwork, null)]
    [InlineData(20000, Reachability.LocalNetwork, "Fetch 19.5M?")]
    public void Large_downloads_ask_first(uint kilobytes, Reachability network, string? question)
    {
        // The other required bundles come to 9 kilobytes; taking them off world's size makes the
        // total exactly the number given.
        const uint OtherRequiredKilobytes = 7 + 1 + 1;
        MyManifest manifest = ServerManifest;
        manifest.bundleHashMap["world"].size = kilobytes - OtherRequiredKilobytes;
        Engine.Device.Reachability = network;
        Launch(manifest.ToString());

        Engine.RunUntil(() => GameMayStart || UICommon.messageBoxStack.Count > 0);

        Assert.Equal(question, UICommon.messageBoxStack.SingleOrDefault()?.titleLabel.Text);
        if (question is not null)
        {
            // Time passes with the question unanswered, and nothing may be fetched until the
            // second button agrees.
            Engine.RunFor(5);
            Assert.Empty(Server.Requests);
            Press(dialog => dialog.button2);
        }

        Finish();
    }

    [Theory]
    [InlineData(15, "lualocale_15")]
    [InlineData(3, "lualocale_10")]
    public void The_players_locale_bundle_or_else_the_English_one_comes_first(int language, string bundle)
    {
        Preferences.SetInt("language", language);
        // Both bundles start at priority 100, and the chosen one is raised to 0. Language 3 has no
        // bundle here, so number 10 is taken.
        var manifest = MyManifest.Parse("lualocale_10,,100,1,,a=lualocale_15,,100,1,,b=");

        DownloadOpenningBundles.AdjustLocaleBundle(manifest);

        Assert.Equal(bundle, Assert.Single(manifest.bundleHashMap.Values, item => item.priority == 0).bundle);
    }

    [Fact]
    public void Without_a_network_the_update_waits_for_one()
    {
        Engine.Device.Reachability = Reachability.None;
        Launch();
        // Once tasks are queued the update has work to fetch; without this wait, an empty list of
        // requests could just mean that it had not come so far.
        Engine.RunUntil(() => ResManager.Instance!.GetDownloadBehaviour().GetTotalTasksCount() > 0);
        Engine.RunFor(5);
        Assert.Empty(Server.Requests);

        Engine.Device.Reachability = Reachability.Carrier;

        Finish();
    }

    [Fact]
    public void A_version_that_is_no_digest_is_taken_on_trust()
    {
        // The version is replaced in the served catalogue and in the manifest alike, so that the
        // two still agree. As manifest2 is the compressed catalogue, it has to be packed again
        // from the changed text.
        string digest = ServerManifest.bundleHashMap["world"].hash!;
        string catalogue = File.ReadAllText(Release.UncompressedCatalogue).Replace(digest, "v7");
        File.WriteAllBytes(
            Path.Combine(Release.Served, "manifest2"),
            Compression.Lzma.Compress(System.Text.Encoding.UTF8.GetBytes(catalogue)));
        Launch(ServerManifest.ToString().Replace(digest, "v7"));

        Engine.RunUntil(() => !Update.IsAlive);

        Assert.Equal("first", WordOf("world"));
        Assert.Equal("v7", FullManifest.Read(ResManager.ManifestPath)!.GetHash("world"));
    }

    /// <summary>
    /// The first piece has a priority that is no number. The others are well formed but carry names
    /// that are refused: two hold a path separator, and three are plain names that a bundle may
    /// still not take.
    /// </summary>
    [Theory]
    [InlineData("a,,urgent,1,,h=")]
    [InlineData("../outside,,1,1,,h=")]
    [InlineData("sub\\file,,1,1,,h=")]
    [InlineData("MANIFEST_,,1,1,,h=")]
    [InlineData("uvid.bin,,1,1,,h=")]
    [InlineData("world_v2,,1,1,,h=")]
    public void A_damaged_or_overreaching_manifest_fails_the_run_once(string piece)
    {
        Launch(ServerManifest + piece);

        Engine.RunUntil(() => Phases.Count > 0);
        // Running on after the first failure gives a second report the chance to show itself.
        Engine.RunFor(1);

        Assert.Equal(Phase.ManifestFail, Assert.Single(Phases).Phase);
        Assert.Equal(Phases[0].Info, Assert.Single(Engine.TakeErrors()));
        Assert.Empty(Server.Requests);
        // A failed run clears the manifest it was given and leaves no file named temp.
        Assert.Null(BaseDefine.ManifestFromSSO);
        Assert.False(File.Exists(ResManager.BundleToLocalFile("temp")));
    }

    /// <summary>
    /// All three can be read, but none lists a bundle to fetch: BundleInfo does not count as one,
    /// nor does a patch table.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("BundleInfo,,0,0,x,h=")]
    [InlineData("P:h0|1=")]
    public void A_manifest_without_bundles_fails_the_run(string manifest)
    {
        Launch(manifest);

        Engine.RunUntil(() => Phases.Count > 0);
        Engine.RunFor(1);

        Assert.Equal(Phase.ManifestFail, Assert.Single(Phases).Phase);
        Assert.Contains("The server's manifest lists no bundles", Assert.Single(Engine.TakeErrors()));
        Assert.Empty(Server.Requests);
    }

    [Fact]
    public void A_patch_from_a_version_that_is_no_plain_file_name_is_dropped_alone_and_its_bundle_fetched_whole()
    {
        LaunchAndFinish();
        string cityPatch = PatchOf("city");
        Edit("world", "second");
        Edit("city", "second");
        Publish(withPatches: true);
        FullManifest installed = FullManifest.Read(ResManager.ManifestPath)!;
        MyManifest manifest = ServerManifest;
        // The patch from the installed version is listed again under v1/2, and the installed
        // catalogue is then moved to that version, so that the update finds a patch on offer whose
        // starting version holds a slash.
        manifest.patches!["v1/2"] = manifest.GetPatch(installed.GetHash("world"));
        // This version has no slash but equals a bundle's name, and it is reported too. The proper
        // patch for city stays in the table and is still used.
        manifest.patches["city"] = 1;
        installed.Get("world")!.hash = "v1/2";
        installed.WriteTo(ResManager.ManifestPath);
        Launch(manifest.ToString());

        Finish();

        // Only world falls back to the whole bundle. Ordinal sorting gives the same order under
        // any culture.
        Assert.Equal([cityPatch, "manifest2", "world"], Server.Requests.Order(StringComparer.Ordinal));
        Assert.Equal(["second", "second"], [WordOf("world"), WordOf("city")]);
        Assert.Collection(
            Engine.TakeErrors(),
            error => Assert.Contains("v1/2", error),
            error => Assert.Contains("city", error));
    }
}
