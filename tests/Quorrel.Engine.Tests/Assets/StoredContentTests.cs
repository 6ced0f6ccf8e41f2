using System.Runtime.CompilerServices;

namespace Quorrel.Engine.Tests.Assets;

public sealed class StoredContentTests : EngineTest
{
    private const string Tower = """
        {
          "name": "Tower", "layer": "Units", // people write these files, so comments are allowed
          "components": [
            { "type": "Turret", "partner": "#Twin", "RANGE": 2.5, "tint": "#ff000080", "orders": "@Orders.txt",
              "shots": [{ "spread": [1, 2], "from": "#Twin/Muzzle" }] },
          ],
          "children": [
            { "name": "Twin", "components": [{ "type": "Turret", "muzzle": "#Muzzle" }],
              "children": [{ "name": "Muzzle", "position": [0, 3, 0] }] }
          ]
        }
        """;

    [Fact]
    public void Instances_and_clones_refer_to_their_own_parts_and_wake_complete()
    {
        Template template = OpenTower().Load<Template>("TOWER.prefab")!;
        Turret first = template.Instantiate().Get<Turret>()!;
        first.Tint = Color.Blue;
        Turret clone = first.SceneObject.Instantiate(new Vector3(5, 0, 0), Quaternion.Identity).Get<Turret>()!;

        Assert.Equal("restored ", template.Root.Get<Turret>()!.Story);
        Assert.All([first, clone], turret =>
        {
            Assert.Equal("restored awake beside Muzzle", turret.Story);
            Assert.Same(turret.Transform.Find("Twin/Muzzle"), turret.shots[0].From!.Transform);
            Assert.Equal(
                (2.5f, new Vector2(1, 2), "hold"), (turret.Range, turret.shots[0].Spread, turret.orders!.Text));
            Assert.Equal(Layers.Named("Units"), turret.partner!.SceneObject.Layer);
        });
        Assert.Equal(Color.Blue, clone.Tint);
        Assert.Equal(new Vector3(5, 3, 0), clone.partner!.muzzle!.Position);
        Assert.Equal(new Color32(255, 0, 0, 128), (Color32)template.Instantiate().Get<Turret>()!.Tint);
    }

    [Fact]
    public void A_scene_replaces_all_but_the_kept_objects_and_can_vary_a_template()
    {
        OpenTower();
        Engine.OpenBundle("level", ("Level.scene", """
            { "objects": [{ "template": "@tower.prefab", "name": "Far",
                "components": [{ "type": "Turret", "range": 9 }] }] }
            """));
        var gone = new SceneObject();
        var kept = new SceneObject("Kept");
        new SceneObject("Child", kept.Transform).KeepAcrossScenes();

        Routine loading = Scene.LoadAsync("level");
        Assert.True(gone.IsAlive);
        Engine.RunUntil(() => loading.IsDone);

        Assert.Equal(["Kept", "Far"], Scene.Roots.Select(root => root.Name));
        Turret far = Assert.Single(Scene.Find("Far")!.GetAll<Turret>());
        Assert.Equal((9, "restored awake beside Muzzle"), (far.Range, far.Story));
    }

    [Theory]
    [InlineData("""{ "type": "Cannon" }""", "Cannon")]
    [InlineData("""{ "type": "Turret", "rnage": 1 }""", "rnage")]
    [InlineData("""{ "type": "Turret", "story": "" }""", "story")]
    [InlineData("""{ "type": "Turret", "range": "far" }""", "needs a number")]
    [InlineData("""{ "type": "Turret", "muzzle": "#Nowhere" }""", "#Nowhere")]
    [InlineData("""{ "type": "Turret", "orders": "@lost.txt" }""", "lost.txt")]
    [InlineData("""{ "type": "Transform" }, { "type": "Transform" }""", "Transform")]
    [InlineData("""{ "type": "Turret" "range": 1 }""", "not JSON")]
    public void A_damaged_scene_names_its_line_and_leaves_the_present_one(string component, string problem)
    {
        Engine.AddBuiltIn("Bad.scene", $$"""{ "objects": [{ "components": [{{"\n\n" + component}}] }] }""");
        var present = new SceneObject();

        Assert.False(Scene.Load("Bad"));
        Assert.Equal([present], Scene.Roots);
        Assert.Matches($@"^Bad\.scene\(3\): .*{problem}", Assert.Single(Engine.TakeErrors()));
    }

    [Fact]
    public void Templates_that_contain_each_other_are_an_error()
    {
        Bundle bundle = Engine.OpenBundle(
            "loop", ("a.prefab", """{ "template": "@b.prefab" }"""), ("b.prefab", """{ "template": "@a.prefab" }"""));

        Assert.Null(bundle.Load<Template>("a.prefab"));
        Assert.Contains("a.prefab", Assert.Single(Engine.TakeErrors()));
    }

    [Fact]
    public void A_bundle_that_is_cut_anywhere_is_refused_by_name()
    {
        Engine.OpenBundle("whole", ("a.txt", "one"), ("b.txt", "two")).Close();
        byte[] whole = File.ReadAllBytes(Engine.Folder["bundles/whole"]);

        Assert.All(Enumerable.Range(0, whole.Length), length =>
        {
            Assert.Null(Bundle.Open(Engine.Folder.Write("cut", whole[..length])));
            Assert.StartsWith(Engine.Folder["cut"], Assert.Single(Engine.TakeErrors()), StringComparison.Ordinal);
        });
    }

    [Fact]
    public void Closing_keeps_or_destroys_loaded_assets_and_a_release_takes_only_the_unused()
    {
        Bundle doomed = Engine.OpenBundle("doomed", ("a.txt", ""));
        TextAsset text = doomed.Load<TextAsset>("a.txt")!;
        doomed.Close(destroyLoadedAssets: true);
        Assert.False(text.IsAlive);

        InstantiateTowerAndClose();
        Assert.Equal(["Orders", "Tower"], AssetNames());
        LoadedAssets.ReleaseUnused();
        Assert.Equal(["Orders"], AssetNames());

        SceneObject remembered = Scene.Find("Muzzle")!;
        DestroyScene();
        LoadedAssets.ReleaseUnused();
        Assert.Empty(AssetNames());
        GC.KeepAlive(remembered);
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static string[] AssetNames() => [.. EngineObject.AllLoaded().OfType<Asset>().Select(it => it.Name).Order()];

    [MethodImpl(MethodImplOptions.NoInlining)]
    private void DestroyScene()
    {
        Array.ForEach(Scene.Roots, root => root.DestroyNow());
        Engine.Step();
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private void InstantiateTowerAndClose()
    {
        OpenTower().Load<SceneObject>("Tower.prefab")!.Instantiate();
        Bundle.AllOpen.ToList().ForEach(bundle => bundle.Close());
    }

    private Bundle OpenTower()
    {
        Engine.OpenBundle("texts", ("Texts/Orders.txt", "\uFEFFhold"));
        return Engine.OpenBundle("towers", ("Towers/Tower.prefab", Tower));
    }
}
