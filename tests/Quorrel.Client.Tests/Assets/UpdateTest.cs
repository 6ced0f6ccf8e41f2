/*
 * Builds the content, the server and the client's package that the update tests share, and offers
 * steps to drive them. A test edits content, publishes it, launches the client and finishes the
 * run. Launch replaces the running program and records the update's phases in Phases, which SignOn
 * clears together with the server's requests, so both tell of the latest sign-on. The resource
 * folder outlives a launch, which is how a test sets up an installed state. Finish is the common
 * check that this folder and its catalogue match what the server publishes.
 */
using Quorrel.AssetsRes;
using Quorrel.Catalogue;
using Quorrel.Client.App.Dialogs;
using Quorrel.Client.Assets;
using Quorrel.Client.Assets.Update;
using Quorrel.Client.Session;
using Quorrel.Compression;
using Quorrel.Desktop.Platform;
using Quorrel.Packer;
using Phase = Quorrel.Client.Assets.Update.DownloadOpenningBundles.Phase;

namespace Quorrel.Client.Tests.Assets;

/// <summary>A tiny game, its content server, and a client that has its first release as the package.</summary>
public abstract class UpdateTest : EngineTest
{
    private const string SampleShader = "bundles/shaders/unlit.shader";

    private const string Dialog = """
        { "components": [
            { "type": "MessageBox", "titleLabel": "#T", "button1": "#A", "button2": "#B", "button3": "#C" }],
          "children": [
            { "name": "Eye", "components": [{ "type": "Camera" }] },
            { "name": "T", "components": [{ "type": "Label" }] },
            { "name": "A", "template": "@Button.prefab" },
            { "name": "B", "template": "@Button.prefab" },
            { "name": "C", "template": "@Button.prefab" } ] }
        """;

    private const string Button = """
        { "name": "Button", "components": [{ "type": "Label" }, { "type": "MessageBoxButton", "label": "#Button" }] }
        """;

    private const string Toast = """
        { "name": "Toast", "components": [{ "type": "Label" }, { "type": "ToastUI", "label": "#Toast" }] }
        """;

    private const string Texts = """
        [["download_res", "Fetch {0}?"], ["download_fail", "Failed"], ["manifest_not_match", "Mismatch"]]
        """;

    protected UpdateTest()
    {
        Release = new ReleaseFolder(Engine.Folder["release"]);
        Server = new ContentServer(Release.Served);
        ServerAddresses = Server.Url;
        Write("bundles/login/Login.scene", """{ "objects": [] }""");
        Write("bundles/global_p/MessageBox.prefab", Dialog);
        Write("bundles/global_p/Button.prefab", Button);
        Write("bundles/global_p/ToastUI.prefab", Toast);
        Write("bundles/text/string_en.txt", Texts);
        Write(SampleShader, File.ReadAllText(Repository.PathOf("content/" + SampleShader)));
        Write("bundles/loading_3/loading_3.prefab", "{}");
        Write("bundles/lualocale_10/Locale.lua", "return {}");
        // city goes into the package without being a default bundle, and music gets a background
        // priority; world has no settings and must come from the server.
        Write("bundles/city/bundle.json", """{ "packaged": true }""");
        Write("bundles/music/bundle.json", """{ "priority": 20 }""");
        Write("lua/Game.lua", "return {}");
        Array.ForEach(["city", "world", "music"], bundle => Edit(bundle, "first"));
        Publish();
        // Moved out of the release folder, so that later calls of Publish renew what the server
        // offers while the client keeps the first release's package.
        Directory.Move(Release.Package, Engine.Folder["package"]);
    }

    protected ReleaseFolder Release { get; }

    protected ContentServer Server { get; }

    protected string ServerAddresses { get; set; }

    /// <summary>The client's settings from the next launch on.</summary>
    protected ClientSettings Settings { get; set; } = new();

    protected DownloadOpenningBundles Update { get; private set; } = null!;

    protected List<(Phase Phase, string? Info)> Phases { get; } = [];

    protected bool GameMayStart => Phases.Exists(step => step.Phase == Phase.DownloadSuccess);

    protected MyManifest ServerManifest => MyManifest.ReadFrom(Release.ServerManifest)!;

    public override void Dispose()
    {
        Server.Dispose();
        base.Dispose();
    }

    /// <summary>The last word of the text that <see cref="Edit"/> put into a bundle, as the game gets it.</summary>
    protected static string? WordOf(string bundle) =>
        BundleManager.Instance.GetAsset<TextAsset>(bundle + ".txt")?.Text.Split(' ')[^1];

    /// <summary>
    /// Takes the box at index 0, so one must be open; callers wait for it first.
    /// </summary>
    protected static void Press(Func<MessageBox, MessageBoxButton> button)
    {
        MessageBox dialog = UICommon.messageBoxStack[0];
        button(dialog).OnClicked!(dialog);
    }

    protected List<string> WaitForErrors()
    {
        List<string> errors = [];
        // TakeErrors empties the list, so the condition has to keep what it took; a second call
        // after the wait would find nothing.
        Engine.RunUntil(() => (errors = Engine.TakeErrors()).Count > 0);
        return errors;
    }

    protected void Write(string path, string text) => Engine.Folder.Write("content/" + path, text);

    /// <summary>Enough noise that a patch is smaller than the bundle.</summary>
    protected void Edit(string bundle, string word)
    {
        byte[] noise = new byte[2000];
        // The fixed seed gives the same noise at each call, so two versions differ in the word
        // alone, and the same word brings back the same bytes. Base64 holds no space, which lets
        // WordOf split the word off.
        new Random(1).NextBytes(noise);
        Write($"bundles/{bundle}/{bundle}.txt", $"{Convert.ToBase64String(noise)} {word}");
    }

    /// <summary>
    /// With patches, the release still in the folder is the one they start from, so the edit must
    /// come after an earlier Publish.
    /// </summary>
    protected void Publish(bool withPatches = false) => ContentPacker.Pack(
        new PackOptions(Engine.Folder["content"], Release.Root) { Previous = withPatches ? Release.Root : null });

    /// <summary>
    /// Patches are named after the version they apply to, so call this before publishing the next
    /// one.
    /// </summary>
    protected string PatchOf(string bundle) => "Patches/" + ServerManifest.bundleHashMap[bundle].hash;

    /// <summary>Starts the program anew and takes it to the beginning of the update, as a sign-on would.</summary>
    protected void Launch(string? manifest = null)
    {
        Engine.Relaunch();
        ClientSettings.Current = Settings;
        DesktopPlatform.Install();
        Component host = new SceneObject().Add<DownloadBehaviour>();
        // Runs to its end before the sign-on, so the default bundles are unpacked and the dialogs
        // can load when the update needs them.
        Engine.Run(BundleManager.Instance.Initiate(host, ResManager.GetManifest()));
        ResManager.OptShaderCache = false;
        // Address and manifest must be in place before ResManager is added, since that brings the
        // update component with it.
        SignOn(manifest);
        Update = new SceneObject().Add<ResManager>().Get<DownloadOpenningBundles>()!;
        // Subscribed before another frame runs, so that no phase is missed.
        Update.PhaseStep += (phase, info) => Phases.Add((phase, info));
    }

    protected void SignOn(string? manifest = null)
    {
        Phases.Clear();
        Server.ForgetRequests();
        BaseDefine.SetCDNPath(ServerAddresses);
        BaseDefine.ManifestFromSSO = Lzma.Compress(
            System.Text.Encoding.UTF8.GetBytes(manifest ?? File.ReadAllText(Release.ServerManifest)));
    }

    protected void LaunchAndFinish()
    {
        Launch();
        Finish();
    }

    /// <summary>Runs the update out, and expects just the server's bundles in the resource folder.</summary>
    protected void Finish()
    {
        // The catalogue lands on a worker, and its draft is no bundle.
        Engine.RunUntil(() => !Update.IsAlive && CatalogueSaver.Current.IsIdle);
        Assert.Single(Phases, step => step.Phase == Phase.DownloadSuccess);

        var expected = ServerManifest.bundleHashMap.Values.Where(item => item.bundle != BaseDefine.BUNDLE_INFO);
        var installed = Directory.GetFiles(ResManager.LocalResPath).Where(file => file != ResManager.ManifestPath);
        // Versions are computed from the bytes on the disk and not taken from the catalogue. A
        // stray file fails the comparison as much as a missing one, and both sides are sorted
        // because a folder lists its files in no fixed order.
        Assert.Equal(
            expected.Select(item => (item.bundle, item.hash!)).Order(),
            installed.Select(file => (Path.GetFileName(file), BundleVersion.Of(File.ReadAllBytes(file)))).Order());
        // The catalogue must agree as well, or the next start would fetch sound bundles again.
        Assert.All(expected, item => Assert.True(FullManifest.Read(ResManager.ManifestPath)!.IsCached(item)));
    }
}
