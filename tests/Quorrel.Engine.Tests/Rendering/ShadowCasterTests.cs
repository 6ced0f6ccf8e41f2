/*
 * Checks what a lit frame costs once its shadow map is kept from one frame to the next, and how
 * CasterChanges compares two lists of casters. The constructor sets up a camera, a slanted sun and
 * a large ground that casts no shadow, and Add places small cubes in front of that ground. Most
 * frame tests first step until the scene is settled, change one thing, step again and compare
 * triangle counts, reads or allocated bytes. Two nested renderers count reads or throw on demand.
 */
using Quorrel.Engine.Rendering.Pipeline;

namespace Quorrel.Engine.Tests.Rendering;

/// <summary>How a lit frame reads its renderers, and how a kept shadow map tells which casters changed.</summary>
public sealed class ShadowCasterTests : EngineTest
{
    private readonly Material lit;

    public ShadowCasterTests()
    {
        lit = new Material(Shader.Find("Mobile/Diffuse"));
        Camera camera = new SceneObject("Camera").Add<Camera>();
        (camera.Orthographic, camera.OrthographicSize) = (true, 8);
        camera.Transform.Position = new Vector3(0, 0, -10);
        new SceneObject("Sun").Add<Light>().Transform.Forward = Vector3.Normalize(new Vector3(1, -1, 1));
        MeshRenderer ground = Add<MeshRenderer>(0, 0, z: 0);
        (ground.Mesh, ground.Transform.LocalScale, ground.CastsShadows) = (Primitives.Quad(), new Vector3(40), false);
    }

    [Fact]
    public void A_lit_frame_reads_each_renderers_place_and_bounds_once()
    {
        CountingRenderer[] boxes = [.. Enumerable.Range(0, 4).Select(index => Add<CountingRenderer>(index - 2, 0))];
        Engine.Step();
        Assert.All(boxes, box => Assert.True(box.IsVisible));
        // The counts of the first frame are dropped, so that only the frame after the move is
        // judged.
        Array.ForEach(boxes, box => box.Reads = 0);

        // Moving one box makes the shadow map need mending, so both the view and the shadow pass
        // have work, yet each box may be read just once.
        boxes[0].Transform.Position += Vector3.UnitX / 4;
        Engine.Step();

        Assert.All(boxes, box => Assert.Equal(1, box.Reads));
    }

    [Fact]
    public void A_caster_that_leaves_redraws_no_other_though_the_last_renderer_takes_its_place()
    {
        MeshRenderer[] boxes = [.. Enumerable.Range(0, 5).Select(index => Add<MeshRenderer>(3 * (index - 2), 0))];
        // The second frame is the settled one, whose count serves as the baseline; the first also
        // has to fill the shadow map.
        Engine.Step(frames: 2);
        int seen = Graphics.Statistics.Triangles;

        boxes[1].SceneObject.DestroyNow();
        Engine.Step();

        int box = boxes[0].Mesh!.GetTriangles().Length / 3;
        // The view loses one box. Any other caster redrawn into the shadow map would add its
        // triangles and raise the count above this.
        Assert.Equal(seen - box, Graphics.Statistics.Triangles);
    }

    [Fact]
    public void A_frame_that_mends_a_kept_map_allocates_nothing()
    {
        MeshRenderer[] boxes = [.. Enumerable.Range(0, 5).Select(index => Add<MeshRenderer>(3 * (index - 2), 0))];
        Engine.Step(frames: 3);
        // A first move and mend happen before measuring, so that whatever is allocated once for
        // such a frame is already there.
        boxes[2].Transform.Position += Vector3.UnitY / 4;
        Engine.Step();

        long before = GC.GetAllocatedBytesForCurrentThread();
        boxes[2].Transform.Position -= Vector3.UnitY / 4;
        Engine.Step();

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void A_shadow_pass_that_threw_midway_draws_each_caster_once_the_next_frame()
    {
        // Select is lazy, so without ToArray no box would ever be created.
        _ = Enumerable.Range(0, 3).Select(index => Add<MeshRenderer>(3 * (index - 1), 0)).ToArray();

        // Above the view, so that the shadow pass is the first to ask for its mesh: after the others are gathered.
        FailingRenderer failing = Add<FailingRenderer>(0, 9);
        Engine.Step();
        // This first frame draws every caster into the map, which is the count that the frame
        // after the failure has to match: fewer would mean casters left out, more would mean
        // casters drawn twice.
        int whole = Graphics.Statistics.Triangles;

        failing.Fails = true;
        Engine.Step();
        List<string> errors = Engine.TakeErrors();
        Assert.Contains(errors, error => error.Contains(FailingRenderer.Message, StringComparison.Ordinal));
        failing.Fails = false;
        Engine.Step();

        Assert.Equal(whole, Graphics.Statistics.Triangles);
    }

    [Theory]
    [InlineData("ABCDE", "AECD")]
    [InlineData("ABCDE", "ABXCDE")]
    [InlineData("ABCDE", "ACDE")]
    [InlineData("ABCDE", "BCDEA")]
    [InlineData("ABCDE", "EDCBA")]
    [InlineData("ABCDE", "XBYDZ")]
    [InlineData("", "ABC")]
    [InlineData("ABC", "")]
    public void Casters_pair_up_by_renderer_in_whatever_order_they_come(string before, string now)
    {
        // A letter stands for one renderer in both lists, so a letter found in both is a caster
        // that stayed.
        Dictionary<char, MeshRenderer> renderers = (before + now).Distinct()
            .ToDictionary(name => name, name => Add<MeshRenderer>(0, 0));
        ShadowCaster[] Casters(string names) => [.. names.Select(name => CasterOf(renderers[name]))];
        var changes = new CasterChanges();

        changes.Find(Casters(before), Casters(now));

        // Stayed holds pairs of old and new index. From ABCDE to AECD these are (0,0), (2,2),
        // (3,3) and (4,1), while Went holds 1 for B and Came is empty. The results are sorted
        // first, since their order is not part of the promise.
        Assert.Equal(
            before.Intersect(now).Select(name => (before.IndexOf(name), now.IndexOf(name))).Order(),
            changes.Stayed.ToArray().Order());
        Assert.Equal(now.Except(before).Select(name => now.IndexOf(name)), changes.Came.ToArray().Order());
        Assert.Equal(before.Except(now).Select(name => before.IndexOf(name)), changes.Went.ToArray().Order());
    }

    private static ShadowCaster CasterOf(MeshRenderer renderer)
    {
        // Revision, Placed and Look are alike for all casters built here, so the pairing cannot
        // lean on them.
        var sighting = new Sighting(renderer, PlacementsView.Current);
        var item = new DrawItem(0, sighting, renderer.Mesh!, 0, null, renderer.Material!.Shader!);
        return new ShadowCaster(item, Revision: 0, Placed: 0, Look: 0, Texels: default);
    }

    private T Add<T>(float x, float y, float z = -0.5f)
        where T : MeshRenderer, new()
    {
        // At the default z of -0.5 the cube stands between the camera at -10 and the ground at 0.
        T renderer = new SceneObject("Box").Add<T>();
        (renderer.Mesh, renderer.Material) = (Primitives.Cube(), lit);
        renderer.Transform.Position = new Vector3(x, y, z);
        renderer.Transform.LocalScale = new Vector3(0.5f);
        return renderer;
    }

    /// <summary>Throws from the shadow pass when asked for its mesh while <see cref="Fails"/> is set.</summary>
    private sealed class FailingRenderer : MeshRenderer
    {
        public const string Message = "The mesh could not be had.";

        public bool Fails { get; set; }

        internal override Mesh? MeshFor(Camera camera) =>
            Fails ? throw new InvalidOperationException(Message) : base.MeshFor(camera);
    }

    /// <summary>Counts the reads of what lies in its object and transform, which are far from the renderer.</summary>
    private sealed class CountingRenderer : MeshRenderer
    {
        public int Reads { get; set; }

        internal override void Locate(
            in PlacementsView placements, out Matrix4x4 model, out uint placed, out Bounds bounds)
        {
            // Counts the call and leaves the result to the base class, so the renderer is drawn as
            // usual.
            Reads++;
            base.Locate(placements, out model, out placed, out bounds);
        }
    }
}
