/*
 * Checks how avatars travel between the client and a web server, from the queue to the scripts
 * that hear of the result. The tests point the addresses in BaseDefine at a local WebPeer, put an
 * ImageDownloader on a "Main_Release" object, queue work through ImageSyncTask and run frames
 * until an outcome can be seen. What a script heard, what the server was asked and what lies on
 * disk then show the result. The test of left-over drafts needs no server, only a relaunch.
 */
using Quorrel.Client.App.Avatars;
using Quorrel.Client.Session;

namespace Quorrel.Client.Tests.App;

public sealed class AvatarTests : ScriptTest
{
    [Fact]
    public void Uploads_go_first_repeats_are_dropped_and_a_failure_keeps_the_picture_and_the_queue()
    {
        using var server = new WebPeer();
        server.Answer = (request, stream) =>
        {
            // A path with "/cut" announces 100 bytes and gets the three of "new" before the stream
            // closes, so that transfer breaks off; other requests are answered whole.
            WebPeer.Write(stream, "new", length: request.Contains("/cut", StringComparison.Ordinal) ? 100 : null);
            stream.Close();
        };
        (BaseDefine.DownloadHeaderImageURL, BaseDefine.UploadHeaderImageURL) = (server.Url, server.Url + "upload");
        (string kept, string replaced) = (Engine.Folder.Write("kept", "old"), Engine.Folder.Write("replaced", "old"));
        // Both callbacks write to one string, so it also shows the order in which uploads and
        // downloads were reported.
        Run("heard = '' function ImageUpdated(news) heard = heard .. news .. ' ' end ImageDownloaded = ImageUpdated");
        new SceneObject("Main_Release").Add<ImageDownloader>();

        ImageSyncTask.DownloadImage(1, "cut", kept);
        ImageSyncTask.DownloadImage(2, "whole", replaced);
        ImageSyncTask.DownloadImage(2, "again", replaced);
        ImageSyncTask.UploadImage(2, kept);
        ImageSyncTask.UploadImage(3, Engine.Folder["missing"]);
        Engine.RunUntil(() => Run("return heard:find('whole')") is not null, frameSeconds: 0.001f);

        // The upload for 2 is reported before "whole", though it was queued after it. Neither
        // "cut" nor "again" is heard of.
        Assert.Equal("2 whole ", Run("return heard"));
        // Three requests leave room for the upload, "cut" and "whole", and for neither the repeat
        // nor the missing file.
        Assert.Equal(3, server.Requests.Count);
        Assert.Equal(("old", "new"), (File.ReadAllText(kept), File.ReadAllText(replaced)));
    }

    [Fact]
    public void An_avatar_past_its_ceiling_is_not_kept()
    {
        ClientSettings.Current = new ClientSettings { AvatarLimit = 10_000 };
        using var server = new WebPeer();
        server.Answer = (_, stream) => WebPeer.WriteEndless(stream);
        BaseDefine.DownloadHeaderImageURL = server.Url;
        // The picture gets a folder to itself, so that the listing at the end would also show a
        // draft left beside it.
        string kept = Engine.Folder.Write("icons/kept", "old");
        Run("heard = false function ImageDownloaded() heard = true end");
        new SceneObject("Main_Release").Add<ImageDownloader>();

        ImageSyncTask.DownloadImage(1, "endless", kept);
        List<string> errors = [];
        Engine.RunUntil(() => (errors = Engine.TakeErrors()).Count > 0, frameSeconds: 0.001f);

        Assert.StartsWith("The avatar endless is damaged (avatarLimit), and not kept: ", Assert.Single(errors));
        Assert.Equal(false, Run("return heard"));
        Assert.Equal("old", File.ReadAllText(Assert.Single(Directory.GetFiles(Engine.Folder["icons"]))));
    }

    [Fact]
    public void The_drafts_that_a_killed_run_left_among_the_avatars_go_at_the_next_start_and_nothing_else()
    {
        string folder = Path.Combine(Application.PersistentDataFolder, BaseDefine.CustomIconFolder);
        // The name "part" resembles the mark of a draft but lacks its signs, so it has to stay.
        string[] kept = [Path.Combine(folder, "7"), Path.Combine(folder, "part")];
        Directory.CreateDirectory(folder);
        Array.ForEach(kept, path => File.WriteAllText(path, "whole"));
        File.WriteAllText(kept[0] + "_@part@", "half");
        // The mark in capitals must be recognised too.
        File.WriteAllText(Path.Combine(folder, "8_@PART@"), "half");

        Engine.Relaunch();
        // The value is of no interest: the read makes the relaunched client touch BaseDefine
        // before the folder is listed.
        _ = BaseDefine.DownloadHeaderImageURL;

        Assert.Equal(kept, Directory.GetFiles(folder).Order(StringComparer.Ordinal));
    }

    [Fact]
    public void A_transfer_that_ends_during_a_restart_does_not_deafen_the_next_scripts()
    {
        using var server = new WebPeer();
        server.AnswerWith("picture");
        BaseDefine.DownloadHeaderImageURL = server.Url;
        new SceneObject("Main_Release").Add<ImageDownloader>();
        Host.DestroyLuaState();
        Host.StartInit(null);
        Engine.RunUntil(() => Host.CanLoad);

        // Transfers run one after another, so the second request shows that the first has been reported.
        ImageSyncTask.DownloadImage(1, "early", Engine.Folder["early"]);
        ImageSyncTask.DownloadImage(2, "next", Engine.Folder["next"]);
        Engine.RunUntil(() => server.Requests.Count == 2, frameSeconds: 0.005f);
        // By now "early" has ended, between the moment the scripts could load and this call, and
        // before any ImageDownloaded was defined.
        Host.Initiate();
        Run("function ImageDownloaded(name) heard = name end");
        ImageSyncTask.DownloadImage(3, "late", Engine.Folder["late"]);

        // Nothing is asserted afterwards; the test passes because this wait ends. "next" may be
        // heard first, so only "late" counts.
        Engine.RunUntil(() => Run("return heard") is "late", frameSeconds: 0.005f);
    }
}
