/*
 * Checks imported models from the mesh up to the players that animate them, with sample files from
 * the content folder. The constructor puts the soldier among the built-in assets and loads it from
 * there, and most tests work on it. Some look at its mesh and skin or at controllers that refer to
 * its clips; others run a VertexAnimationPlayer, which shows ready-made meshes in turn, and judge
 * the pose by the height of its bounds.
 */
using Quorrel.Engine.Animation;
using Quorrel.Engine.Models;

namespace Quorrel.Engine.Tests.Animation;

public sealed class ModelTests : EngineTest
{
    private readonly Model soldier;

    public ModelTests()
    {
        Engine.Folder.Write($"package/{BuiltIn.FolderName}/soldier.glb", ReadSample("soldier.glb"));
        soldier = BuiltIn.Load<Model>("soldier.glb")!;
    }

    [Fact]
    public void Imported_triangles_face_the_way_of_their_normals()
    {
        Mesh mesh = soldier.Meshes[0];
        // Copied first, because the recalculation replaces the mesh's normals with those that
        // follow from the order of each triangle's corners. Triangles facing the wrong way would
        // bring the average near -1.
        Vector3[] stored = mesh.Normals.ToArray();

        mesh.RecalculateNormals();

        Assert.True(stored.Zip(mesh.Normals.ToArray(), Vector3.Dot).Average() > 0.9f);
    }

    [Fact]
    public void An_instance_at_rest_leaves_its_skin_undeformed_wherever_it_stands()
    {
        SceneObject instance = soldier.Root.Instantiate(new Vector3(4, 0, 2), Rotations.Euler(0, 70, 0));

        Matrix4x4[] bones = instance.Get<SkinnedMeshRenderer>()!.BoneMatrices.ToArray();

        Assert.NotEmpty(bones);
        Vector3 expected = instance.Transform.TransformPoint(Vector3.One);
        // At rest each bone must move a point just as the instance's own transform does. The
        // largest distance counts, so a single bone that is off fails the test.
        Assert.InRange(bones.Max(bone => Vector3.Distance(expected, Vector3.Transform(Vector3.One, bone))), 0, 1e-4f);
    }

    [Fact]
    public void A_bundle_that_closes_with_its_assets_takes_a_models_parts_along()
    {
        Bundle bundle = Engine.OpenBundle("units", [("wolf.glb", ReadSample("wolf.glb"))]);
        Model wolf = bundle.Load<Model>("wolf.glb")!;
        // The parts are held before closing, so that their state can still be asked for
        // afterwards. The third is a mesh fetched by name through Part.
        EngineObject[] parts = [wolf.Meshes[0], wolf.Materials[0], wolf.Part("walk:3/12", typeof(Mesh))!];

        bundle.Close(destroyLoadedAssets: true);

        Assert.DoesNotContain(parts, part => part.IsAlive);
    }

    [Fact]
    public void Controller_files_name_clips_of_a_model_and_override_one_another()
    {
        // The fast controller takes its states from the unit controller and swaps walk for run.
        // Both clips belong to the built-in soldier, not to this bundle. The bad one has a
        // transition to a state that does not exist.
        Bundle bundle = Engine.OpenBundle(
            "units",
            ("unit.controller", """{ "layers": [{ "states": [{ "name": "move", "clip": "@soldier.glb#walk" }] }] }"""),
            ("fast.controller", """{ "base": "@unit.controller", "overrides": { "walk": "@soldier.glb#run" } }"""),
            ("bad.controller", """{ "layers": [{ "states": [{ "transitions": [{ "to": "nowhere" }] }] }] }"""));
        Animator animator = soldier.Instantiate().Add<Animator>();

        animator.Controller = bundle.Load<AnimatorController>("fast.controller");

        // The state's name comes from the base and the length from the clip that overrides it.
        Assert.Equal(new AnimatorStateInfo("move", 0, soldier.FindClip("run")!.Length), animator.CurrentState());
        Assert.Null(bundle.Load<AnimatorController>("bad.controller"));
        Assert.Contains("nowhere", Assert.Single(Engine.TakeErrors()));
    }

    [Fact]
    public void The_baked_player_finishes_each_round_of_a_loop_then_its_queue_and_holds_the_last_pose()
    {
        List<string> finished = [];
        VertexAnimationPlayer player = AddPlayer();
        player.Finished = finished.Add;
        player.Play("walk");

        // One and a half rounds report walk once. The queued clip waits for the second round to
        // end, which reports walk again, and then die plays through.
        Engine.RunFor(soldier.FindClip("walk")!.Length * 1.5f);
        player.PlayQueued("die");
        Engine.RunFor(10);

        Assert.Equal(["walk", "walk", "die"], finished);
        Assert.False(player.IsPlaying);
        // The dead soldier lies down: the top of the last pose is below 80% of the standing
        // mesh's.
        Assert.True(player.Get<MeshRenderer>()!.Bounds.Max.Y < soldier.Meshes[0].Bounds.Max.Y * 0.8f);
    }

    [Theory]
    [InlineData(30, 15)]
    [InlineData(10, 5)]
    public void Baked_players_share_their_meshes_and_change_them_at_their_rate(int framesPerSecond, int poses)
    {
        VertexAnimationPlayer[] players = [AddPlayer(), AddPlayer()];
        Array.ForEach(players, player => player.FramesPerSecond = framesPerSecond);
        HashSet<Mesh?> shown = [];

        for (int frame = 0; frame < 29; frame++)
        {
            Engine.Step();
            // A set keeps each mesh once. Both rows expect half a second's worth of poses, 15 of
            // 30 and 5 of 10; two players with meshes of their own would show twice as many.
            shown.UnionWith(players.Select(player => player.Get<MeshRenderer>()!.Mesh));
        }

        Assert.Equal(poses, shown.Count);
    }

    [Fact]
    public void A_baked_cross_fade_passes_between_the_two_poses()
    {
        VertexAnimationPlayer player = AddPlayer();
        player.Play("die");
        // Die does not loop, so playing stops in its last pose, the lowest point to fade from.
        Engine.RunUntil(() => !player.IsPlaying);
        MeshRenderer renderer = player.Get<MeshRenderer>()!;
        float lying = renderer.Bounds.Max.Y;

        player.CrossFade("idle");
        Engine.RunFor(player.FadeSeconds / 2);
        float rising = renderer.Bounds.Max.Y;
        Engine.RunFor(player.FadeSeconds);

        // By now the fade is over and the bounds are those of idle. Halfway through, the top must
        // have been clearly between the two.
        Assert.InRange(rising, lying + 0.01f, renderer.Bounds.Max.Y - 0.01f);
    }

    private static byte[] ReadSample(string name) =>
        File.ReadAllBytes(Repository.PathOf($"content/bundles/models/{name}"));

    /// <summary>
    /// No clip is chosen here: a test that does not call Play watches what the player shows by
    /// itself.
    /// </summary>
    private VertexAnimationPlayer AddPlayer() => new SceneObject().Add<VertexAnimationPlayer>(it => it.Model = soldier);
}
