namespace Quorrel.Desktop.Tests.Pictures;

/// <summary>The sun's shadow map, which each camera keeps from frame to frame and mends where it changed.</summary>
public sealed class ShadowPictureTests : DrawingTest
{
    private readonly Material lit;
    private readonly MeshRenderer ground;

    public ShadowPictureTests()
    {
        lit = new Material(Shader.Find("Mobile/Diffuse"));
        new SceneObject("Sun").Add<Light>().Transform.Forward = Vector3.Normalize(new Vector3(1, -1, 1));
        ground = AddSquare(lit);
        ground.Transform.LocalScale = new Vector3(40);
    }

    [Fact]
    public void A_frame_in_which_nothing_moved_draws_no_shadow_again()
    {
        AddBox(-0.5f, 0.3f);
        Engine.Step();
        int first = Graphics.Statistics.DrawCalls;

        Engine.Step();

        int still = Graphics.Statistics.DrawCalls;
        Assert.True(still < first, $"{still} calls, as many as the first frame's {first}.");
    }

    [Fact]
    public void A_kept_map_shows_what_a_new_one_shows_after_a_pan_in_which_casters_came_moved_and_went()
    {
        MeshRenderer[] boxes = [AddBox(-0.6f, 0.5f), AddBox(0.3f, -0.2f), AddBox(0.3f, 0.6f)];
        Engine.Step();

        // The ground reaches well beyond the view, which the sun's view follows by whole texels.
        Camera.Transform.Position += new Vector3(0.05f, -0.05f, 0);
        boxes[0].Transform.Position += new Vector3(0.2f, 0, 0);
        boxes[1].SceneObject.DestroyNow();
        AddBox(-0.6f, -0.3f);
        Engine.Step();

        AssertAsDrawnAfresh(fewestShaded: 50);
    }

    [Fact]
    public void Two_cameras_keep_maps_of_their_own_while_one_pans_far_and_the_other_a_little()
    {
        for (int index = 0; index < 16; index++)
        {
            AddBox((index % 4 * 0.5f) - 0.4f, (index / 4 * 0.5f) - 0.5f);
        }

        // Drawn first and covered by the camera under test, whose map must not take the other's shift.
        Camera other = AddCamera();
        other.Depth = Camera.Depth - 1;
        Engine.Step();
        for (int step = 0; step < 16; step++)
        {
            other.Transform.Position += new Vector3(-0.3f, 0.2f, 0);
            Camera.Transform.Position += new Vector3(0.03f, -0.02f, 0);
            Engine.Step();
        }

        other.Enabled = false;
        AssertAsDrawnAfresh(fewestShaded: 200);
    }

    [Fact]
    public void A_kept_map_shows_what_a_new_one_shows_after_casters_changed_far_apart_while_it_panned()
    {
        // Level ground seen from above, as in the world map, where the map fits the view closely: changes at the two
        // sides of the view lie far apart in it, and each is mended in a box of its own.
        Camera.Transform.EulerAngles = new Vector3(50, 0, 0);
        Camera.Transform.Position = new Vector3(0, 8, -6.7f);
        ground.Transform.EulerAngles = new Vector3(90, 0, 0);
        MeshRenderer[] posts = [.. new[] { -2.4f, -1.2f, 0, 1.2f, 2.4f }.Select(x => AddPost(x - 0.6f, -x * x / 8))];
        Engine.Step();
        for (int step = 0; step < 6; step++)
        {
            Camera.Transform.Position += new Vector3(0.07f, 0, 0);
            posts[4].Transform.Position += new Vector3(0, 0, step % 2 == 0 ? 0.2f : -0.1f);
            Engine.Step();
        }

        posts[1].Transform.Position += new Vector3(-0.2f, 0, 0.3f);
        posts[3].Transform.Position += new Vector3(0.2f, 0, -0.3f);
        Engine.Step();

        AssertAsDrawnAfresh(fewestShaded: 20, shadeBelow: 200);
    }

    [Theory]
    [InlineData(0.05f, 0.04f)]
    [InlineData(-0.05f, -0.04f)]
    [InlineData(0.06f, -0.03f)]
    public void A_kept_map_shows_what_a_new_one_shows_where_its_seams_cut_through_shadows_after_a_long_pan(
        float panX, float panY)
    {
        // Shadows all over the view, so that the seams of the map cross some of them.
        for (int index = 0; index < 16; index++)
        {
            AddBox((index % 4 * 0.5f) - 0.4f, (index / 4 * 0.5f) - 0.5f);
        }

        // A bar that reaches out of the map on one side and moves in every frame, so that it is drawn again each time.
        MeshRenderer bar = AddBox(-31, 0.5f);
        bar.Transform.LocalScale = new Vector3(60, 0.1f, 0.1f);
        Engine.Step();
        for (int step = 0; step < 16; step++)
        {
            Camera.Transform.Position += new Vector3(panX, panY, 0);
            bar.Transform.Position += new Vector3(panX, panY + (step % 2 == 0 ? 0.02f : -0.02f), 0);
            Engine.Step();
        }

        AssertAsDrawnAfresh(fewestShaded: 200);
    }

    [Fact]
    public void A_kept_map_of_level_ground_shows_what_a_new_one_shows_after_a_long_caster_moved_along_a_pan()
    {
        // Looking down on level ground, as the world map does, so that the map fits the view closely and a caster
        // that reaches beyond the view also reaches beyond the map.
        Camera.Transform.EulerAngles = new Vector3(50, 0, 0);
        Camera.Transform.Position = new Vector3(0, 8, -6.7f);
        ground.Transform.EulerAngles = new Vector3(90, 0, 0);
        MeshRenderer bar = AddBox(-21, 0);
        bar.Transform.Position = new Vector3(-20.5f, 1, -0.8f);
        bar.Transform.LocalScale = new Vector3(40, 0.3f, 0.3f);
        Engine.Step();
        for (int step = 0; step < 12; step++)
        {
            Camera.Transform.Position += new Vector3(0.07f, 0, 0);
            bar.Transform.Position += new Vector3(0.07f, 0, step % 2 == 0 ? 0.05f : -0.05f);
            Engine.Step();
        }

        // Seen from above, the ground is lit more brightly.
        AssertAsDrawnAfresh(fewestShaded: 20, shadeBelow: 200);
    }

    [Theory]
    [InlineData("disabled")]
    [InlineData("enabled again")]
    [InlineData("no longer casting")]
    [InlineData("material swapped")]
    [InlineData("mesh resized")]
    [InlineData("parent moved")]
    [InlineData("other layer")]
    public void A_kept_map_shows_what_a_new_one_shows_after_a_caster_changed(string change)
    {
        MeshRenderer[] boxes = [AddBox(-0.6f, 0.5f), AddBox(0.3f, -0.2f), AddBox(0.3f, 0.6f)];
        var holder = new SceneObject("Holder");
        boxes[1].Transform.SetParent(holder.Transform);
        Camera.CullingMask = 1 << Layers.Default;
        Engine.Step(frames: 2);

        Change(boxes, holder, change);
        Engine.Step();

        AssertAsDrawnAfresh(fewestShaded: 0);
    }

    /// <summary>
    /// Checks the latest frame, drawn with the kept map, against the same view drawn by a new camera, whose map is
    /// drawn whole.
    /// </summary>
    /// <param name="fewestShaded">How many pixels must lie in shadow, so that there is something to compare.</param>
    /// <param name="shadeBelow">The red below which a pixel counts as shaded.</param>
    private void AssertAsDrawnAfresh(int fewestShaded, byte shadeBelow = 150)
    {
        Color32[] kept = Graphics.CaptureScreen().Pixels.ToArray();
        Camera.Enabled = false;
        Camera fresh = AddCamera();
        (fresh.Transform.Position, fresh.Transform.Rotation) = (Camera.Transform.Position, Camera.Transform.Rotation);
        fresh.CullingMask = Camera.CullingMask;
        Engine.Step();
        Color32[] drawnAfresh = Graphics.CaptureScreen().Pixels.ToArray();

        int shaded = drawnAfresh.Count(pixel => pixel.R < shadeBelow);
        int differing = kept.Zip(drawnAfresh).Count(pair => Math.Abs(pair.First.R - pair.Second.R) > 8);
        Assert.True(shaded >= fewestShaded, $"Only {shaded} pixels lie in shadow.");
        Assert.True(differing <= 4, $"{differing} pixels differ.");
    }

    private void Change(MeshRenderer[] boxes, SceneObject holder, string change)
    {
        MeshRenderer box = boxes[1];
        switch (change)
        {
            case "disabled":
                box.Enabled = false;
                break;
            case "enabled again":
                box.Enabled = false;
                Engine.Step();
                box.Enabled = true;
                break;
            case "no longer casting":
                box.CastsShadows = false;
                break;
            case "material swapped":
                box.Material = Paint(Color.White);
                break;
            case "mesh resized":
                Span<Vector3> points = box.Mesh!.EditVertices(box.Mesh.VertexCount);
                foreach (ref Vector3 point in points)
                {
                    point *= 2.5f;
                }

                break;
            case "parent moved":
                holder.Transform.Position += new Vector3(-0.4f, 0.3f, 0);
                break;
            case "other layer":
                box.SceneObject.Layer = Layers.Default + 1;
                break;
        }
    }

    private MeshRenderer AddPost(float x, float z)
    {
        MeshRenderer post = AddBox(x, 0);
        post.Transform.Position = new Vector3(x, 0.6f, z);
        post.Transform.LocalScale = new Vector3(0.3f, 1.2f, 0.3f);
        return post;
    }

    private MeshRenderer AddBox(float x, float y)
    {
        MeshRenderer box = AddSquare(lit, x, y, z: -0.3f);
        box.Mesh = Primitives.Cube();
        box.Transform.LocalScale = new Vector3(0.3f);
        return box;
    }
}
