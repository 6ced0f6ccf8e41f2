/*
 * Puts the update through refused, stalled and broken transfers, damaged local copies, restarts at
 * awkward moments and a lost network. Most tests arm a fault on the server, launch the client, and
 * read the errors and requests to see how it recovered; Finish then confirms that the folder
 * matches the release. Tests that install first call LaunchAndFinish and publish a change, so that
 * the second launch has something to fetch. The last two skip the update and give tasks straight
 * to a DownloadBehaviour.
 */
using Quorrel.AssetsRes;
using Quorrel.Client.App.Dialogs;
using Quorrel.Client.Assets;
using Quorrel.Client.Assets.Update;
using Quorrel.Client.Session;
using Fault = Quorrel.Client.Tests.Assets.ContentServer.Fault;

namespace Quorrel.Client.Tests.Assets;

/// <summary>The update against servers, files and timing that do not behave.</summary>
public sealed class UpdateFailureTests : UpdateTest
{
    /// <summary>For stretches in which every attempt fails anyway, so that an early time-out does no harm.</summary>
    private const float LongFrame = 0.1f;

    /// <summary>
    /// Reads the disk at each use, so a test that needs the earlier state must keep the bytes
    /// before it launches again.
    /// </summary>
    private static byte[] InstalledWorld => File.ReadAllBytes(ResManager.BundleToLocalFile("world"));

    [Theory]
    [InlineData(Fault.Refuse, "download error: ")]
    [InlineData(Fault.Stall, "world:timeout")]
    [InlineData(Fault.CutShort, "download error: ")]
    [InlineData(Fault.Garbage, "Error in decoding:")]
    [InlineData(Fault.WrongBytes, "is not the version sha256-")]
    public void A_failed_download_spares_the_installed_copy_and_is_tried_again(Fault fault, string error)
    {
        LaunchAndFinish();
        byte[] before = InstalledWorld;
        Edit("world", "second");
        Publish();
        Server.Fail("world", fault);
        Launch();

        Assert.Contains(error, Assert.Single(WaitForErrors()));
        // Checked between the failure and the next success: a download must not touch the
        // installed file until its content has proved right.
        Assert.Equal(before, InstalledWorld);
        Finish();
        Assert.Equal("second", WordOf("world"));
    }

    [Theory]
    [InlineData(Fault.Refuse)]
    [InlineData(Fault.Garbage)]
    [InlineData(Fault.None)]
    public void Four_failed_patches_give_way_to_a_download(Fault fault)
    {
        LaunchAndFinish();
        // Taken before the edit is published, because the patch carries the hash of the version
        // that is installed now.
        string patch = PatchOf("world");
        Edit("world", "second");
        Publish(withPatches: true);
        Server.Fail(patch, fault, times: 4);
        if (fault == Fault.None)
        {
            // The patch is sound, but the copy that it is applied to has rotted where only a read would see it.
            byte[] rotten = InstalledWorld;
            // One changed bit in the middle leaves the length alone. The patch then yields a
            // bundle with the wrong hash, four times over, and the whole bundle is fetched.
            rotten[rotten.Length / 2] ^= 0x01;
            File.WriteAllBytes(ResManager.BundleToLocalFile("world"), rotten);
        }

        LaunchAndFinish();

        Assert.Equal([patch, patch, patch, patch, "world"], Server.Requests.Where(file => file != "manifest2"));
        Assert.Equal(4, Engine.TakeErrors().Count);
    }

    [Fact]
    public void A_damaged_package_copy_gives_way_to_a_download()
    {
        // city is packaged but differs from what the manifest expects once unpacked, so the server
        // has to supply it.
        Engine.Folder.Write("package/raw/city", "not what was packed");

        LaunchAndFinish();

        Assert.Contains("city", Server.Requests);
        Assert.Contains("Failed to run inpack: city", Engine.TakeErrors());
    }

    [Fact]
    public void A_dead_first_address_is_left_for_the_next()
    {
        ServerAddresses = $"http://127.0.0.1:1/;{Server.Url}";

        LaunchAndFinish();

        Assert.All(Engine.TakeErrors(), error => Assert.StartsWith("download error: http://127.0.0.1:1/", error));
    }

    [Fact]
    public void A_required_bundle_asks_from_its_sixth_failure_on_and_retry_revives_it_after_the_last()
    {
        Server.Fail("world", Fault.Refuse, times: 1000);
        Launch();
        Engine.RunUntil(() => UICommon.messageBoxStack.Count == 1);
        // TakeErrors empties the list, so the count further down starts again from here.
        Assert.Equal(6, Engine.TakeErrors().Count);
        Assert.Equal("Failed\nworld", UICommon.messageBoxStack[0].titleLabel.Text);

        // The sixth failure opens the first box and each one after it another, so 15 boxes stand
        // for 20 failures: the 6 already taken and the 14 counted below.
        Engine.RunUntil(() => UICommon.messageBoxStack.Count == 15, LongFrame);
        Server.Fail("world", Fault.None);
        // The server works again, yet a long wait brings neither an error nor a start: the task
        // has given up, and the button is what revives it.
        Engine.RunFor(100);
        Assert.Equal(14, Engine.TakeErrors().Count);
        Assert.False(GameMayStart);

        Press(dialog => dialog.button2);

        Finish();
    }

    [Fact]
    public void A_catalogue_that_contradicts_the_manifest_keeps_the_game_from_starting()
    {
        // ServerManifest parses the file anew at each access, so the change must be made and
        // written out on one kept copy.
        var manifest = ServerManifest;
        manifest.Remove("music");
        Launch(manifest.ToString());

        Engine.RunUntil(() => !Update.IsAlive);

        Assert.Equal("Mismatch", Assert.Single(UICommon.messageBoxStack).titleLabel.Text);
        Assert.False(GameMayStart);
        Assert.False(ResManager.Instance!.HasBundle("world"));
    }

    [Fact]
    public void A_bundle_replaced_before_its_record_arrived_is_not_taken_for_the_old_version()
    {
        LaunchAndFinish();
        byte[] before = InstalledWorld;
        Edit("world", "second");
        Publish();
        Server.Fail("manifest2", Fault.Stall);
        Launch();
        // Stops at the moment when the new world is on the disk while the stalled catalogue still
        // records the old one.
        Engine.RunUntil(() => !InstalledWorld.SequenceEqual(before) && Server.Requests.Contains("manifest2"));

        // Same word, same bytes, so the server's version equals the stale record again. A client
        // that trusted its record would keep "second".
        Edit("world", "first");
        Publish();
        LaunchAndFinish();

        Assert.Equal("first", WordOf("world"));
    }

    [Fact]
    public void Default_bundles_unpacked_over_newer_ones_are_not_taken_for_those()
    {
        Edit("login", "second");
        Publish();
        LaunchAndFinish();
        // The missing default bundle makes the next start unpack them all, which puts the
        // package's first login over the second one. The catalogue's record of login must not hide
        // that from the update.
        File.Delete(ResManager.BundleToLocalFile("text"));

        // This start unpacks all default bundles and ends before its update, as one without a network does.
        Launch();
        Assert.Equal(["Failed to get related bundle: text"], Engine.TakeErrors());
        LaunchAndFinish();

        Assert.Equal("second", WordOf("login"));
    }

    [Fact]
    public void A_restart_stops_the_tasks_of_the_run_before()
    {
        Server.Fail("music", Fault.Stall);
        Launch();
        // music has priority 20, so the game may start while its download still hangs. That leaves
        // a task of the old run alive at the restart.
        Engine.RunUntil(() => GameMayStart && Server.Requests.Contains("music"));

        SignOn();
        ResManager.Instance!.DownloadBundles();
        Finish();
        // Gives a surviving task of the first run time to time out and ask again, which would show
        // as an extra request.
        Engine.RunFor(100);

        Assert.Equal(["manifest2", "music"], Server.Requests.Order());
    }

    [Fact]
    public void A_lost_bundle_or_a_damaged_catalogue_is_made_good_at_the_next_start()
    {
        LaunchAndFinish();
        File.Delete(ResManager.BundleToLocalFile("world"));
        LaunchAndFinish();
        Assert.Equal(["manifest2", "world"], Server.Requests.Order());

        // Breaks the catalogue with a line of five fields. The start reports it and still ends
        // with a complete catalogue, as Finish checks.
        File.AppendAllText(ResManager.ManifestPath, "a=b=c=d=e\n");
        LaunchAndFinish();
        Assert.Contains("has only 5 fields", Assert.Single(Engine.TakeErrors()));
    }

    [Fact]
    public void A_task_without_a_network_shows_a_toast_every_eleven_seconds()
    {
        LaunchAndFinish();
        Engine.Device.Reachability = Reachability.None;
        var waiting = Routine.Start(DownLoadTask.CheckNetworkReachable());

        // The first toast comes at once and the second at 11 seconds: 10.5 seconds show one, and
        // 11.5 show two.
        Engine.RunFor(10.5f);
        Assert.Single(Scene.FindAll<ToastUI>());
        Engine.RunFor(1);
        Assert.Equal(2, Scene.FindAll<ToastUI>().Count);

        Engine.Device.Reachability = Reachability.Carrier;
        Engine.RunFor(1.1f);
        Assert.True(waiting.IsDone);
    }

    [Fact]
    public void Free_slots_fill_half_at_a_time_with_the_most_urgent_tasks()
    {
        BaseDefine.SetCDNPath(Server.Url);
        var scheduler = new SceneObject().Add<DownloadBehaviour>();
        foreach ((string bundle, uint priority) in new[] { ("music", 20u), ("city", 0u), ("world", 0u), ("lua", 0u) })
        {
            // Stalled tasks keep their slots, so the figures below reflect starts alone and no
            // task that has ended.
            Server.Fail(bundle, Fault.Stall);
            scheduler.AddTask(new DownloadInfo(new(bundle, priority, size: 1)), listener: null, errorDialog: false);
        }

        long[] waiting = new long[3];
        for (int frame = 0; frame < waiting.Length; frame++)
        {
            Engine.Step();
            waiting[frame] = scheduler.GetDownloadSize(uint.MaxValue);
        }

        // Each task has size 1, so the sizes count the tasks still waiting. Of four, two start in
        // the first frame, one in the second and none in the third.
        Assert.Equal([2, 1, 1], waiting);
    }

    [Fact]
    public void Background_tasks_wait_while_a_required_one_runs()
    {
        BaseDefine.SetCDNPath(Server.Url);
        var scheduler = new SceneObject().Add<DownloadBehaviour>();
        Server.Fail("world", Fault.Stall);
        scheduler.AddTask(new DownloadInfo(new("world", 0, size: 1)), listener: null, errorDialog: false);
        scheduler.AddTask(new DownloadInfo(new("music", 20, size: 1)), listener: null, errorDialog: false);

        Engine.RunUntil(() => Server.Requests.Count > 0);
        // Time enough for music to start if it were allowed to; it still counts as waiting while
        // world holds on.
        Engine.RunFor(5);

        Assert.Equal(["world"], Server.Requests);
        Assert.Equal(1, scheduler.GetDownloadSize(uint.MaxValue));
    }
}
