/*
 * Checks the text forms of the catalogue and of the server's manifest: what is read, what is
 * written back and what is refused. Catalogue records are lines with fields split by equals signs,
 * while manifest items end in an equals sign and split their fields by double commas. Refused
 * input gives null and one logged error, which the tests take from the engine.
 */
using Quorrel.AssetsRes;
using Quorrel.Catalogue;

namespace Quorrel.Client.Tests.Assets;

public sealed class CatalogueTests : EngineTest
{
    /// <summary>
    /// The fields are bundle, prefix, priority, assets, dependencies, size, second hash, postfix
    /// and hash. In an image entry the fourth value holds flags, 1 for transparent and 2 for
    /// inside, so 3 is both; the fifth marks an atlas.
    /// </summary>
    private const string Text = """
        ui=Assets/HotRes/ui/=3=Panel,Bar=shaders,text=12=extra=.prefab=h1
        mixed==20=Assets/HotRes/a/x.png,Assets/HotRes/b/y.txt==0===
        I:x.png,64,32,3,1|y.png,1,2,2,0

        """;

    [Fact]
    public void A_catalogue_reads_and_writes_its_text_form()
    {
        // None of the three lines put in front may show in the text written back: not the blank
        // one, not the one with too few fields, and not UI, which differs from ui only in case.
        var catalogue = FullManifest.ReadFromString("\nno=record\nUI==0===0==\n" + Text);

        AB ui = catalogue.Get("UI")!;
        Assert.Equal((3u, 12u, "h1", "extra"), (ui.priority, ui.size, ui.hash, ui.hash2));
        Assert.Equal(["shaders", "text"], ui.dependencies);
        Assert.Equal("Assets/HotRes/ui/Panel.prefab", catalogue.GetABIndexer("panel.PREFAB")!.Asset);
        Assert.Equal("Assets/HotRes/b/y.txt", catalogue.GetABIndexer("y.txt")!.Asset);
        TexInfo[] images = catalogue.GetTexInfos()!;
        Assert.True(images[0] is { width: 64, height: 32, isTransparent: true, isResInside: true, isAtlas: true });
        Assert.True(images[1] is { resName: "y.png", isTransparent: false, isResInside: true, isAtlas: false });
        Assert.Equal(Text, catalogue.Copy().ToString());
        Assert.Empty(FullManifest.ReadFromString("I:\n").GetTexInfos()!);
    }

    [Theory]
    [InlineData("a==1=x==1=h")]
    [InlineData("a==-1=x==1===h")]
    [InlineData("a==1=x==big===h")]
    [InlineData("a== 1=x==1===h")]
    [InlineData("a==1 =x==1===h")]
    [InlineData("a==+1=x==1===h")]
    [InlineData("a==1=x==١===h")]
    [InlineData("I:x.png,1,1,0")]
    [InlineData("I:x.png,1, 1,0,0")]
    public void A_damaged_catalogue_file_is_deleted(string line)
    {
        // The text before the line is sound and ends in a line break, so one bad line is enough to
        // condemn the file. Signs, spaces and digits outside ASCII all spoil a number.
        string file = Engine.Folder.Write("catalogue", Text + line);

        Assert.Null(FullManifest.Read(file));
        Assert.False(File.Exists(file));
        Assert.Single(Engine.TakeErrors());
    }

    [Theory]
    [InlineData("Assets/HotRes/a/x.png,Assets/HotRes/a/y.png", "Assets/HotRes/a/", "x,y", ".png")]
    [InlineData("Assets/HotRes/a/x.png,Assets/HotRes/a/y.txt", "Assets/HotRes/a/", "x.png,y.txt", "")]
    [InlineData("Assets/HotRes/a/x.png,Assets/HotRes/b/y.png", "", "Assets/HotRes/a/x.png,Assets/HotRes/b/y.png", "")]
    [InlineData("Elsewhere/x.png", "", "Elsewhere/x.png", "")]
    public void Simplifying_keeps_every_path_through_a_write_and_a_read(
        string paths, string prefix, string assets, string postfix)
    {
        var record = new AB { bundle = "b", assets = paths.Split(',') };

        // A shared folder becomes the prefix, and a shared extension the postfix. Paths from
        // folders a and b stay whole, though they have both Assets/HotRes/ and .png in common.
        record.Simplify();

        Assert.Equal($"b={prefix}=0={assets}==0=={postfix}=", record.ToString());
        Assert.Equal(paths.Split(','), AB.Parse(record.ToString())!.Indexers().Select(entry => entry.Asset));
    }

    [Theory]
    [InlineData("a,,0,0,,h1=BundleInfo,,0,0,,other=", true)]
    [InlineData("a,,0,0,,h1=", false)]
    [InlineData("a,,0,0,,H1=BundleInfo,,0,0,,h2=", false)]
    [InlineData("A,,0,0,,h1=BundleInfo,,0,0,,h2=", false)]
    public void A_catalogue_matches_only_a_manifest_of_the_same_bundles_and_versions(string manifest, bool matches)
    {
        var catalogue = FullManifest.ReadFromString("a==0===0===h1\nBundleInfo==0===0===h2\n");

        // BundleInfo has to be listed, but its version is not compared: "other" passes against h2.
        // Names and versions are compared with case.
        Assert.Equal(matches, catalogue.MatchTo(MyManifest.Parse(manifest)));
    }

    [Fact]
    public void A_manifest_reads_its_items_and_its_last_patch_table()
    {
        // The item short is dropped, and A stays apart from a. The second patch table replaces the
        // first, so old has no patch and gives 0. Within it the space before h0 is trimmed, a size
        // of 0 is written as 1, and a version without a size is left out.
        var manifest = MyManifest.Parse("a,,1,20,x,h1=A,,0,5,y=short,piece=P:old|7=P: h0|0|h9|12|dangling\n=");

        Assert.Equal("a,,1,20,x,h1=A,,0,5,y,=P:h0|1|h9|12=", manifest.ToString());
        Assert.Null(manifest.bundleHashMap["A"].hash);
        Assert.Equal((12u, 0u), (manifest.GetPatch("h9"), manifest.GetPatch("old")));
    }

    [Theory]
    [InlineData("a,, 1,20,x,h1=")]
    [InlineData("a,,1,20 ,x,h1=")]
    [InlineData("a,,+1,20,x,h1=")]
    [InlineData("a,,1,-0,x,h1=")]
    [InlineData("a,,1,20,x,h1=P:h0|+3=")]
    [InlineData("a,,1,20,x,h1=P:h0| 3|h1|4=")]
    public void A_number_that_is_not_an_unsigned_decimal_fails_the_manifest(string text)
    {
        // Even -0 is refused, though its value would fit, and one bad size in the patch table
        // fails the whole manifest.
        Assert.Null(MyManifest.ReadFrom(new StringReader(text)));
        Assert.Single(Engine.TakeErrors());
    }
}
