/*
 * Serves content that is longer, or decodes to more, than the client allows, and checks that it
 * stops at the ceiling with an error. A bundle or catalogue is then asked for again, a patch gives
 * way to the whole bundle after four tries, and an oversized manifest ends the run.
 */
using Quorrel.Client.Assets;
using Quorrel.Client.Session;
using Fault = Quorrel.Client.Tests.Assets.ContentServer.Fault;
using Phase = Quorrel.Client.Assets.Update.DownloadOpenningBundles.Phase;

namespace Quorrel.Client.Tests.Assets;

/// <summary>The update against content that is larger than the manifest lets it be.</summary>
public sealed class UpdateCeilingTests : UpdateTest
{
    [Theory]
    [InlineData("world", Fault.Endless, "passes its ceiling of")]
    [InlineData("world", Fault.HugeLength, "passes its ceiling of")]
    [InlineData("world", Fault.Inflating, "decodes to more than the")]
    [InlineData("manifest2", Fault.Endless, "passes its ceiling of")]
    [InlineData("manifest2", Fault.Inflating, "decodes to more than the")]
    public void A_file_past_its_ceiling_is_damaged_and_fetched_again(string file, Fault fault, string error)
    {
        Server.Fail(file, fault);
        Launch();

        Assert.Contains(error, Assert.Single(WaitForErrors()));
        Finish();
        // One request met the fault and one brought the sound file.
        Assert.Equal(2, Server.Requests.Count(request => request == file));
    }

    [Fact]
    public void A_patch_that_promises_more_than_its_bundle_may_be_gives_way_to_a_download()
    {
        LaunchAndFinish();
        string patch = PatchOf("world");
        Edit("world", "second");
        Publish(withPatches: true);
        Server.Fail(patch, Fault.OverPromising, times: 4);

        LaunchAndFinish();

        // The manifest gives sizes in units of 1024 bytes, and BundleExpansion is the factor by
        // which the decoded bundle may exceed that.
        long ceiling = ServerManifest.bundleHashMap["world"].size * 1024L * Settings.BundleExpansion;
        Assert.Equal([patch, patch, patch, patch, "world"], Server.Requests.Where(file => file != "manifest2"));
        Assert.All(Engine.TakeErrors(), error => Assert.Contains($"more than the {ceiling} bytes", error));
        Assert.Equal("second", WordOf("world"));
    }

    [Fact]
    public void A_manifest_that_decodes_past_its_ceiling_fails_the_run()
    {
        // Must be set before Launch, which hands the settings to the client.
        Settings = new ClientSettings { ManifestLimit = 1 << 20 };
        // The limit is 1048576 bytes and the padding alone is 2097152. Spaces compress to very
        // little, so the manifest passes the limit in decoding and not before.
        string padded = File.ReadAllText(Release.ServerManifest) + new string(' ', 2 << 20);
        Launch(padded);

        Engine.RunUntil(() => Phases.Exists(step => step.Phase == Phase.ManifestFail));

        Assert.Contains("more than the 1048576 bytes", Assert.Single(Engine.TakeErrors()));
        Assert.Empty(Server.Requests);
        Assert.False(GameMayStart);
        Assert.False(File.Exists(ResManager.BundleToLocalFile("temp")));
    }
}
