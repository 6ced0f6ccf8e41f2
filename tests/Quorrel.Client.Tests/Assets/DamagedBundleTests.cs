/*
 * Installs a release, spoils one installed bundle on the disk, starts the client again and checks
 * that the file gets back the exact bytes it had. Spoil keeps those bytes before it writes the
 * damaged ones, and AssertMended compares the file with them at the end. A file cut short is
 * noticed before the game starts, while a changed byte inside an entry comes to light when that
 * entry is read, so those tests go on to load a scene, a script or a text. The request list tells
 * a bundle mended from the package from one fetched anew.
 */
using System.Text;
using Quorrel.Client.Assets;
using Quorrel.Client.Core;

namespace Quorrel.Client.Tests.Assets;

/// <summary>Installed bundles that have rotted on the disk, and how the release's bytes are taken again.</summary>
public sealed class DamagedBundleTests : UpdateTest
{
    private const string Gate = "the gate of the world map";

    /// <summary>
    /// The base constructor has already moved the first release's package to the client, so this
    /// second Publish changes what the server offers and leaves the package as it was.
    /// </summary>
    public DamagedBundleTests()
    {
        Write("bundles/world/World.scene", $$"""{ "objects": [{ "name": "{{Gate}}" }] }""");
        Write("lua/Game.lua", "return { Awake = function() ResManager.Instance:SetClickEffectDisable(false) end }");
        Write("lua/Network/NetworkManager.lua", "return {}");
        Publish();
    }

    public enum Damage
    {
        CutShort,
        IndexLost,
        EntryChanged,
    }

    [Theory]
    [InlineData("login", Damage.CutShort)]
    [InlineData("global_p", Damage.IndexLost)]
    [InlineData("shaders", Damage.CutShort)]
    public void A_damaged_default_bundle_is_unpacked_again_before_the_update(string bundle, Damage damage)
    {
        LaunchAndFinish();
        byte[] release = Spoil(bundle, damage);

        LaunchAndFinish();

        AssertMended(bundle, release);
        // SignOn empties the request list after the default bundles are unpacked, so an empty list
        // means that the update itself found nothing left to fetch.
        Assert.Empty(Server.Requests);
        Assert.Contains(bundle, Assert.Single(Engine.TakeErrors()));
    }

    [Fact]
    public void A_cut_bundle_of_the_content_server_is_planned_as_missing()
    {
        LaunchAndFinish();
        byte[] release = Spoil("world", Damage.CutShort);

        LaunchAndFinish();

        AssertMended("world", release);
        Assert.Equal(["manifest2", "world"], Server.Requests.Order());
        Assert.Contains("world: damaged: its entries end", Assert.Single(Engine.TakeErrors()));
        Assert.Equal(Gate, EnterWorld());
    }

    [Fact]
    public void A_changed_scene_is_fetched_again_as_it_is_read_and_then_serves()
    {
        LaunchAndFinish();
        byte[] release = Spoil("world", Damage.EntryChanged, Gate);
        Launch();
        Engine.RunUntil(() => GameMayStart);

        // The load still calls back when the scene is damaged, but the gate is not in it, hence
        // null. The read is also what starts the mending waited for below.
        Assert.Null(EnterWorld());
        Engine.RunUntil(() => ResManager.Instance!.HasBundle("world"));

        Assert.Equal(Gate, EnterWorld());
        Finish();
        AssertMended("world", release);
        Assert.Contains("world", Server.Requests);
        Assert.Contains("World.scene is damaged", Assert.Single(Engine.TakeErrors()));
    }

    [Fact]
    public void A_changed_script_is_fetched_again_before_the_module_Game_runs()
    {
        LaunchAndFinish();
        byte[] release = Spoil("lua", Damage.EntryChanged, "SetClickEffectDisable");
        Launch();
        LuaManager.Instance.StartInit(null);

        // Awake in Game.lua clears this flag, so the wait watches for an effect of the script
        // itself and not just for its file.
        Engine.RunUntil(() => !ResManager.Instance!.IsClickEffectDisabled());

        Finish();
        AssertMended("lua", release);
        Assert.Contains("lua", Server.Requests);
        Assert.Contains("Game.lua is damaged", Assert.Single(Engine.TakeErrors()));
    }

    [Fact]
    public void A_changed_default_bundle_is_unpacked_again_as_it_is_read()
    {
        LaunchAndFinish();
        byte[] release = Spoil("text", Damage.EntryChanged, "download_res");
        Launch();

        Assert.Null(BundleManager.Instance.GetAsset<TextAsset>("string_en.txt"));
        Engine.RunUntil(() => !BundleManager.Instance.IsMending(_ => true));

        Assert.Contains("download_res", BundleManager.Instance.GetAsset<TextAsset>("string_en.txt")!.Text);
        Finish();
        AssertMended("text", release);
        Assert.DoesNotContain("text", Server.Requests);
        Assert.Collection(
            Engine.TakeErrors(),
            error => Assert.Contains("string_en.txt is damaged", error),
            error => Assert.StartsWith("Failed to load asset", error));
    }

    private string? EnterWorld()
    {
        bool entered = false;
        ResManager.Instance!.LoadScene("World", () => entered = true);
        Engine.RunUntil(() => entered);
        return Scene.Find(Gate)?.Name;
    }

    /// <summary>Damages a bundle's installed file; <paramref name="text"/> picks the entry to change.</summary>
    /// <returns>The release's bytes of the bundle, which the mending must bring back.</returns>
    private static byte[] Spoil(string bundle, Damage damage, string text = "")
    {
        string file = ResManager.BundleToLocalFile(bundle);
        byte[] release = File.ReadAllBytes(file);
        // Flip works in place, so it gets a copy; otherwise the returned release would hold the
        // damage too and AssertMended would compare against it.
        byte[] bytes = [.. release];
        File.WriteAllBytes(file, damage switch
        {
            Damage.CutShort => bytes[..^1],
            Damage.IndexLost => bytes[..16],
            _ => Flip(bytes, bytes.AsSpan().IndexOf(Encoding.UTF8.GetBytes(text))),
        });
        return release;
    }

    private static void AssertMended(string bundle, byte[] release) =>
        Assert.Equal(release, File.ReadAllBytes(ResManager.BundleToLocalFile(bundle)));

    private static byte[] Flip(byte[] bytes, int at)
    {
        // IndexOf gives -1 for a text that the file does not hold, and the test then stops here
        // instead of running on an undamaged bundle.
        Assert.True(at > 0);
        // Turns the case of an ASCII letter, so SetClickEffectDisable becomes
        // setClickEffectDisable. The file keeps its length, and opening it shows nothing wrong.
        bytes[at] ^= 0x20;
        return bytes;
    }
}
