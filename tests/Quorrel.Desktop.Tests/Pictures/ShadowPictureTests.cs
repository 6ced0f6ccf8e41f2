namespace Quorrel.Desktop.Tests.Pictures;

/// <summary>The sun's shadow map, which each camera keeps from frame to frame and mends where it changed.</summary>
public sealed class ShadowPictureTests : DrawingTest
{
    private readonly Material lit;

    public ShadowPictureTests()
    {
        lit = new Material(Shader.Find("Mobile/Diffuse"));
        new SceneObject("Sun").Add<Light>().Transform.Forward = Vector3.Normalize(new Vector3(1, -1, 1));
        AddSquare(lit).Transform.LocalScale = new Vector3(40);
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
        Color32[] kept = Graphics.CaptureScreen().Pixels.ToArray();

        Camera.Enabled = false;
        Camera fresh = AddCamera();
        fresh.Transform.Position = Camera.Transform.Position;
        Engine.Step();
        Color32[] drawnAfresh = Graphics.CaptureScreen().Pixels.ToArray();

        int shaded = drawnAfresh.Count(pixel => pixel.R < 150);
        int differing = kept.Zip(drawnAfresh).Count(pair => Math.Abs(pair.First.R - pair.Second.R) > 8);
        Assert.True(shaded > 50, $"Only {shaded} pixels lie in shadow.");
        Assert.True(differing <= 4, $"{differing} pixels differ.");
    }

    private MeshRenderer AddBox(float x, float y)
    {
        MeshRenderer box = AddSquare(lit, x, y, z: -0.3f);
        box.Mesh = Primitives.Cube();
        box.Transform.LocalScale = new Vector3(0.3f);
        return box;
    }
}
