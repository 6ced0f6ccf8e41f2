/*
 * Packs a small content tree with ContentPacker and reads the release back through the client's
 * own manifest, bundle and LZMA code. The constructor writes the tree, a test may change it, and
 * Pack turns it into the folder that Release describes; packing into the same folder again is what
 * exercises the reuse of earlier output. Content faults must surface as a PackException that names
 * the place and leaves no release behind. The last test packs the repository's sample content
 * instead.
 */
using Quorrel.AssetsRes;
using Quorrel.Catalogue;
using Quorrel.Client.Assets;
using Quorrel.Compression;
using Quorrel.Packer;

namespace Quorrel.Client.Tests.Assets;

public sealed class PackerTests : EngineTest
{
    public PackerTests()
    {
        // This reference from login to a file of ui is what makes ui a dependency of login; the
        // tests of priority and of circles build on it.
        Write("bundles/login/Login.scene", """{ "objects": [{ "template": "@frame.prefab" }] }""");
        Write("bundles/ui/frame.prefab", "{}");
        Write("bundles/ui/bundle.json", """{ "priority": 50 }""");
        Write("bundles/music/theme.txt", "la la");
        Write("bundles/music/bundle.json", """{ "priority": 20 }""");
        Write("lua/Game.lua", "return {}");
        Write("lua/City/Game.lua", "return {}");
        Write("builtin/config.txt", "built in");
        Write("raw/settings.json", "{}");
        Write("tour/start.tour", "steps");
    }

    private ReleaseFolder Release => new(Engine.Folder["out"]);

    [Fact]
    public void A_dependency_is_as_urgent_and_as_packaged_as_what_refers_to_it()
    {
        Pack();

        var catalogue = FullManifest.Read(Release.UncompressedCatalogue)!;
        Assert.Equal(["ui"], catalogue.Get("login")!.dependencies);
        // ui asks for 50 in its bundle.json but ends at 5, because login refers to it. Nothing
        // refers to music, so that keeps its 20.
        Assert.Equal((5u, 20u), (catalogue.Get("ui")!.priority, catalogue.Get("music")!.priority));
        Assert.True(catalogue.MatchTo(MyManifest.ReadFrom(Release.ServerManifest)!));
        // ui is in the package through login alone, while music and lua, which login does not
        // need, stay out of it.
        Assert.Equal(
            ["builtin/config.txt", "raw/login", "raw/manifest_in", "raw/settings.json", "raw/ui"], Files("package"));
        Assert.Equal(["start.tour"], Files("tour"));
    }

    [Fact]
    public void Packing_again_compresses_only_what_changed_and_drops_what_has_gone()
    {
        // The four are login, lua, music and ui. Both Game.lua files go into the one bundle lua,
        // so the edit below costs a single compression, and manifest2 is not part of the count.
        Assert.Equal(4, Pack().Compressed);
        Assert.Equal(0, Pack().Compressed);

        Write("lua/Game.lua", "return { changed = true }");
        Directory.Delete(Engine.Folder["content/bundles/music"], recursive: true);
        File.Delete(Engine.Folder["content/raw/settings.json"]);

        Assert.Equal(1, Pack().Compressed);
        Assert.Equal(["login", "lua", "manifest2", "ui"], Files("server/windows"));
        Assert.DoesNotContain("raw/settings.json", Files("package"));
    }

    [Fact]
    public void A_packed_bundle_carries_checksums_that_a_changed_byte_fails()
    {
        Pack();
        string music = Path.Combine(Release.Uncompressed, "music");
        byte[] bytes = File.ReadAllBytes(music);
        Assert.Equal(bytes, Lzma.Decompress(File.ReadAllBytes(Path.Combine(Release.Served, "music"))));
        // Changes the first l to L after the comparison with the served copy. The length stays the
        // same, so the bundle still opens and the checksum fails at the load of the entry.
        bytes[bytes.AsSpan().IndexOf("la la"u8)] ^= 0x20;
        File.WriteAllBytes(music, bytes);
        List<string> damaged = [];
        Bundle.Damaged += damage => damaged.Add(damage.Entry!);

        Assert.Null(Bundle.Open(music)!.Load<TextAsset>("theme.txt"));

        Assert.Equal(["Assets/HotRes/music/theme.txt"], damaged);
        Assert.Contains("theme.txt is damaged", Assert.Single(Engine.TakeErrors()));
    }

    /// <summary>
    /// A number in a message is the line of the fault: the first case has its reference after a
    /// line break, hence a.prefab(2). The circle arises because login already refers to ui, and
    /// THEME.txt clashes with theme.txt of music since keys ignore case and bundle.
    /// </summary>
    [Theory]
    [InlineData("bundles/ui/a.prefab", "{\n\"template\": \"@b.prefab\" }", "a.prefab(2): there is no asset")]
    [InlineData("bundles/ui/frame.prefab", "{ \"x\": \"@Login.scene\" }", "circle of bundles: login -> ui -> login")]
    [InlineData("builtin/a.prefab", "{ \"template\": \"@b.prefab\" }", "a.prefab(1): there is no asset")]
    [InlineData("server/notes.txt", "", "server: the release has a folder of this name")]
    [InlineData("bundles/ui/a.prefab", "{ broken", "a.prefab")]
    [InlineData("bundles/ui/THEME.txt", "", "theme.txt has the same asset key")]
    [InlineData("bundles/ui/a,b.txt", "", "a,b.txt: the path of an asset cannot hold")]
    [InlineData("bundles/ui/a.png", "text", "a.png: this is no picture")]
    [InlineData("bundles/ui/bundle.json", "{ \"priorty\": 1 }", "priorty")]
    [InlineData("bundles/temp/a.txt", "", "temp: a bundle cannot have this name")]
    [InlineData("lua/City/Game.lua", "local a\nlocal = 1", "Game.lua:2: ")]
    public void A_fault_in_the_content_fails_the_pack_with_its_place(string path, string text, string message)
    {
        Write(path, text);

        Assert.Contains(message, Assert.Throws<PackException>(Pack).Message);
        // A failed pack must not leave half a release that could be taken for a whole one.
        Assert.False(Directory.Exists(Release.Root));
    }

    [Fact]
    public void A_first_start_of_the_sample_takes_each_road()
    {
        ContentPacker.Pack(new PackOptions(Repository.PathOf("content"), Release.Root));

        var package = FullManifest.Read(Path.Combine(Release.Raw, ResManager.InpackManifestName))!;
        // What a first start has to download: records with content that the package does not
        // already hold in the same version.
        var downloaded = FullManifest.Read(Release.UncompressedCatalogue)!.GetABs()
            .Where(record => record.size > 0 && !package.IsCached(record));
        HashSet<string> defaults = BundleManager.GetRelatedBundles(package, BundleManager.GetDefaultBundles())!;
        // The sample needs a packaged bundle that is not a default one, a download with a priority
        // below 10 and one from 10 to 99. Without one of them a first start would skip that way of
        // installing.
        Assert.Contains(package.GetABs(), record => !defaults.Contains(record.bundle));
        Assert.Contains(downloaded, record => record.priority < 10);
        Assert.Contains(downloaded, record => record.priority is >= 10 and < 100);
    }

    private void Write(string path, string text) => Engine.Folder.Write("content/" + path, text);

    private PackSummary Pack() => ContentPacker.Pack(new PackOptions(Engine.Folder["content"], Release.Root));

    /// <summary>
    /// Forward slashes and ordinal order let the results be compared with literal lists, whatever
    /// the platform's separator or the order in which the folder is read.
    /// </summary>
    private IEnumerable<string> Files(string folder) => Directory
        .GetFiles(Path.Combine(Release.Root, folder), "*", SearchOption.AllDirectories)
        .Select(file => Path.GetRelativePath(Path.Combine(Release.Root, folder), file).Replace('\\', '/'))
        .Order(StringComparer.Ordinal);
}
