/*
 * Runs ResManager and BundleManager on locally built bundles, without a content server. The
 * constructor writes the content first and StartLocal then registers what LocalContent built from
 * it, so the tests begin with a filled catalogue. The bundles form a chain, level to town to base,
 * with icons standing apart, and the tests look up assets through it, break it, bend it into a
 * circle or load a scene from its end. Errors are read with TakeErrors, which also empties the
 * list, so each later reading holds just what came after.
 */
using Quorrel.AssetsRes;
using Quorrel.Catalogue;
using Quorrel.Client.Assets;
using Quorrel.Client.Assets.Images;
using Quorrel.Client.Core.Services;
using Quorrel.Client.Session;
using Quorrel.Packer;
using Quorrel.Toolkit.Sprites;

namespace Quorrel.Client.Tests.Assets;

public sealed class ResManagerTests : EngineTest
{
    /// <summary>
    /// On the 64 by 32 texture the sprite spans u from 16/64 = 0.25 to 48/64 = 0.75. As v runs
    /// upwards, y from 8 to 16 becomes 0.75 down to 0.5. With its padding the sprite is 32 + 4 + 2
    /// = 38 wide.
    /// </summary>
    private const string AtlasTemplate = """
        { "components": [{ "type": "Atlas", "texture": "@icons.png", "sprites": [
          { "name": "coin", "x": 16, "y": 8, "width": 32, "height": 8, "paddingLeft": 4, "paddingRight": 2 } ] }] }
        """;

    private readonly ResManager resources;

    public ResManagerTests()
    {
        // The same name as a file in the bundle town, so that the tests can see which of the two
        // is served.
        Engine.AddBuiltIn("motto.txt", "built in");
        // The width of 3 is how the fallback texture is recognised later.
        Engine.Folder.Write("package/builtin/default.png", new Texture(3, 3).EncodePng());
        Engine.Folder.Write("content/bundles/base/stone.prefab", """{ "children": [{ "name": "Moss" }] }""");
        Engine.Folder.Write("content/bundles/town/deep/Wall.prefab", """{ "template": "@stone.prefab" }""");
        Engine.Folder.Write("content/bundles/town/motto.txt", "from a bundle");
        Engine.Folder.Write("content/bundles/level/Yard.scene", """{ "objects": [{ "template": "@Wall.prefab" }] }""");
        Engine.Folder.Write("content/bundles/icons/icons.png", new Texture(64, 32).EncodePng());
        Engine.Folder.Write("content/bundles/icons/icons.prefab", AtlasTemplate);
        resources = ResManager.StartLocal(LocalContent.Build(Engine.Folder["content"]));
    }

    [Fact]
    public void An_asset_is_found_by_file_name_in_any_case_with_its_dependencies_opened_first()
    {
        SceneObject wall = resources.GetAsset<SceneObject>("wall.PREFAB")!;

        Assert.NotNull(wall.Transform.Find("Moss"));
        Assert.Same(wall, BundleManager.Instance.TryGetAsset("Wall.prefab"));
        // The order is the order of opening: base must come before town, whose prefab is built on
        // stone.prefab. icons was open before the wall was asked for, and level stays closed
        // because nothing in the chain needs it.
        Assert.Equal(["icons", "base", "town"], Bundle.AllOpen.Select(bundle => bundle.Name));
        Assert.Null(resources.GetAsset<TextAsset>("unknown.txt"));
    }

    [Fact]
    public void A_file_that_serves_as_several_types_does_so_in_whichever_order_they_are_asked_for()
    {
        Template template = resources.GetAsset<Template>("Wall.prefab")!;

        Assert.Same(template.Root, resources.GetAsset<SceneObject>("Wall.prefab"));
        Assert.Same(template, resources.GetAsset<Template>("Wall.prefab"));
        // A type that the file cannot serve as does not give null here: the asset already loaded
        // under the name comes back.
        Assert.Same(template, resources.GetAsset("Wall.prefab", typeof(Texture)));
    }

    [Fact]
    public void A_sprite_or_a_texture_of_an_unknown_name_gets_the_fallback()
    {
        var sprite = new SceneObject().Add<Sprite>();

        Lua.SetUISprite(sprite, "coin");
        Lua.SetUISprite(sprite, "unknown");
        Assert.Equal("coin", sprite.SpriteName);
        // The fallback back_bk does not exist yet either, so both lookups fail with two errors
        // each and the sprite keeps coin. Once AddImage has supplied it, the first lookup alone
        // fails, which leaves two errors.
        Assert.Equal(
            [
                "No image found for altas: unknown", "No atlas for: unknown Use default name instead: back_bk",
                "No image found for altas: back_bk", "No atlas for: back_bk Use default name instead: back_bk",
            ],
            Engine.TakeErrors());

        resources.AddImage("back_bk", resources.GetImage("coin")!);
        Lua.SetUISprite(sprite, "unknown");
        Assert.Equal("back_bk", sprite.SpriteName);
        Assert.Equal(2, Engine.TakeErrors().Count);

        Assert.Equal(3, resources.GetTexture("unknown.png")!.Width);
    }

    [Fact]
    public void A_name_that_no_bundle_has_is_looked_for_among_the_built_in_resources()
    {
        Assert.Equal("from a bundle", resources.GetAsset<TextAsset>("motto.txt")!.Text);

        resources.RemoveAB("town");

        Assert.Equal("built in", resources.GetAsset<TextAsset>("motto.txt")!.Text);
    }

    [Theory]
    [InlineData(null, "Bundle does not exist: ")]
    [InlineData("rubbish", "AssetBundle.LoadFromFile failed: ")]
    public void A_bundle_that_does_not_open_leaves_the_local_catalogue(string? fileContent, string error)
    {
        string file = ResManager.BundleToLocalFile("base");
        // Takes the installed file away first. The null case leaves it missing, and the other puts
        // unreadable text in its place, so the two fail at different steps of opening.
        resources.RemoveLocalBundle("base");
        if (fileContent is not null)
        {
            File.WriteAllText(file, fileContent);
        }

        Assert.Null(resources.GetAsset<SceneObject>("Wall.prefab"));

        // The wall lives in town, which cannot open without base, so the failure of the dependency
        // is followed by one for town. Just the last two errors are compared.
        Assert.Equal([error + file, "Cannot find bundle: town"], Engine.TakeErrors()[^2..]);
        Assert.False(resources.HasBundle("base"));
        // The catalogue is read back from the disk, so the removal must have been saved and must
        // not touch the bundles that merely depend on base.
        Assert.Equal(["icons", "level", "town"], FullManifest.Read(ResManager.ManifestPath)!.GetABMap().Keys);
    }

    [Fact]
    public void A_dependency_cycle_is_a_logged_failure()
    {
        // town already depends on base, so this closes a circle. From town or from level, the walk
        // goes town, base, town, and the error names the bundle met twice.
        resources.GetAbByBundle("base")!.dependencies = ["town"];

        Assert.Null(BundleManager.Instance.GetBundle("town"));
        Assert.Null(BundleManager.GetRelatedBundles(resources, ["level"]));
        Assert.Equal(["Bundle depends on itself: town", "Bundle depends on itself: town"], Engine.TakeErrors());
    }

    [Fact]
    public void A_package_without_the_default_bundles_is_a_logged_failure()
    {
        Engine.Run(BundleManager.Instance.Initiate(resources, new FullManifest()));

        Assert.Equal("Failed to get related bundle: login", Engine.TakeErrors()[0]);
    }

    [Fact]
    public void The_bundle_registered_last_serves_a_contested_key()
    {
        // MOTTO.txt and motto.txt make the same key, since keys ignore case and folder. The later
        // bundle wins, and the error names the earlier one first.
        resources.AddAB(new AB { bundle = "rival", assets = ["Assets/HotRes/MOTTO.txt"] });

        Assert.Equal("rival", resources.GetABIndexer("motto.txt")!.ab.bundle);
        Assert.Equal(["Asset name conflicts: MOTTO.txt. The bundles: town and rival"], Engine.TakeErrors());
    }

    [Fact]
    public void The_sprites_of_an_atlas_become_images_as_soon_as_its_bundle_is_registered()
    {
        AB icons = resources.GetAbByBundle("icons")!;
        // StartLocal has already registered icons, so it is taken out and the images are set up
        // without it. coin can then come from nothing but the AddAB below.
        resources.RemoveAB("icons");
        resources.InitiateImageRes(ResManager.GetManifest().GetTexInfos());
        Assert.False(resources.HasImage("coin"));

        resources.AddAB(icons);

        ImageRes coin = resources.GetImage("coin")!;
        Assert.Equal([new(0.25f, 0.5f), new(0.75f, 0.5f), new(0.25f, 0.75f), new(0.75f, 0.75f)], coin.GetUV());
        // The corners are listed bottom left, bottom right, top left, top right. Flipping both
        // ways swaps the first with the last and the middle two with each other, which is the
        // reversed list.
        Assert.Equal(coin.GetUV().Reverse(), coin.GetUV(flipX: true, flipY: true));
        Assert.Equal((38, 1f), (coin.OriginWidth, coin.OffsetX));
        Assert.Equal(resources.GetImage("icons.png")!.textureId, coin.textureId);
    }

    [Fact]
    public void A_scene_replaces_all_but_the_persistent_objects_and_its_bundle_is_closed_afterwards()
    {
        SceneObject leaving = new("Leaving"), kept = new("Kept");
        resources.AddDontDestroyGo(kept);
        bool loaded = false;

        resources.LoadScene("yard", () => loaded = true);
        Engine.RunUntil(() => loaded);
        // The callback comes before the scene's bundle is closed, so one more frame passes before
        // the checks.
        Engine.Step();

        Assert.Equal((false, true, true), (leaving.IsAlive, kept.IsAlive, resources.IsAlive));
        // Moss is two references away from the scene: Yard takes Wall.prefab, which takes
        // stone.prefab.
        Assert.NotNull(Scene.Find("Moss"));
        Assert.DoesNotContain(Bundle.AllOpen, bundle => bundle.Name == "level");
    }

    [Fact]
    public void Deleting_the_user_reports_what_went_but_no_value()
    {
        BaseDefine.SaveAuthKey("secret", 7);

        string report = resources.DelUser();

        string file = Path.Combine(Application.PersistentDataFolder, "uvid.bin");
        // The whole report is compared, so the key set above would make the test fail if it were
        // printed.
        Assert.Equal($"AuthKey is removed\nsave path:{file} is removed\n", report);
        Assert.Equal("", BaseDefine.GetAuthKey());
        Assert.Equal("Del Config Error", resources.DelConfig());
    }
}
