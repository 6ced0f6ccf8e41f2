/*
 * Draws with the blur, transition, grading, bloom and dissolve effects and checks colours at
 * chosen places. The constructor copies three bundles into the engine's folder and starts
 * ResManager on the content built from them, which has to happen before a test asks for an asset
 * or shader. AddOverlay supplies the extra cameras that carry popup effects.
 */
using Quorrel.Client.Assets;
using Quorrel.Client.Core.Services;
using Quorrel.Client.UI.Effects;
using Quorrel.Engine.Rendering.Effects;
using Quorrel.Packer;

namespace Quorrel.Desktop.Tests.Pictures;

/// <summary>Draws through the screen effects, with the sample's shaders and textures.</summary>
public sealed class ScreenEffectPictureTests : DrawingTest
{
    /// <summary>
    /// The brightness left after one dimming; a second would leave 0.36.
    /// </summary>
    private const float Dimmed = 0.6f;

    private readonly ResManager resources;

    public ScreenEffectPictureTests()
    {
        foreach (string bundle in (string[])["shaders", "screen_effects", "textures"])
        {
            foreach (string file in Directory.GetFiles(Repository.PathOf($"content/bundles/{bundle}")))
            {
                // The files are copied so that the build works inside the test's own folder and
                // not in the repository.
                Engine.Folder.Write($"content/bundles/{bundle}/{Path.GetFileName(file)}", File.ReadAllBytes(file));
            }
        }

        resources = ResManager.StartLocal(LocalContent.Build(Engine.Folder["content"]));
        Camera.BackgroundColor = Color.Black;
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void Each_popup_shows_what_lies_below_it_blurred_and_dimmed_once(int framesBetweenPopups)
    {
        Camera.BackgroundColor = Color.Blue;
        AddOverlay(depth: 1).Add<PreBlurOnce>();
        MeshRenderer window = AddSquare(Paint(Color.Red), x: -1);
        // Centred at x -1 and 2 wide, the window covers the left half of the screen.
        window.Transform.LocalScale = new Vector3(2, 4, 1);
        (window.SceneObject.Layer, Camera.CullingMask) = (Layers.UI, 1 << Layers.Default);
        // The newest camera, the first popup's, now draws the red window over its blurred blue
        // background.
        Camera.All()[^1].CullingMask = 1 << Layers.UI;
        Engine.Step(framesBetweenPopups);

        // With a step of 0 frames before it, this popup opens in the same frame as the first; with
        // 1 it opens later.
        SceneObject upper = AddOverlay(depth: 2).Add<PreBlurOnce>().SceneObject;
        Engine.Step(frames: 2);
        AssertColor(new Color(Dimmed, 0, 0), x: -0.9f);
        // The blue was already dimmed for the first popup, and the second must not darken it
        // again.
        AssertColor(new Color(0, 0, Dimmed), x: 0.9f);
        // Just right of the window's edge, blur has to bring in some red, but less than half.
        Assert.InRange(ColorAt(0.1f, 0).R, 0.05f, Dimmed / 2);

        upper.DestroyNow();
        Engine.Step(frames: 2);
        // Without the upper popup the window is bright again, while the blue behind it stays
        // dimmed by the lower one.
        AssertColor(Color.Red, x: -0.9f);
        AssertColor(new Color(0, 0, Dimmed), x: 0.9f);
    }

    [Fact]
    public void A_transition_keeps_its_snapshot_until_its_amount_takes_it_away()
    {
        Camera.BackgroundColor = Color.Red;
        var transition = AddOverlay(depth: 1).Add<Transition>();
        transition.material = resources.GetAsset<Material>("parting_clouds.mat");
        Engine.Step();
        Camera.BackgroundColor = Color.Green;
        Engine.Step();
        // The scene is green by now, so red can only come from the snapshot.
        AssertColor(Color.Red);

        transition.EnableCameras();
        (transition.Get<Camera>()!.Enabled, transition.Amount) = (true, 1);
        Engine.Step();
        AssertColor(Color.Green, x: 0.95f, y: 0.95f);
    }

    [Fact]
    public void Grading_looks_each_colour_up()
    {
        Camera.BackgroundColor = new Color(0.1f, 0.9f, 0.3f);
        Preferences.SetInt("LUTEnable", (int)PostEffects_LUT.LUT_Type.LUT_BlackAndWhite);
        Preferences.SetFloat("LUT_TargetCoef", 1);
        var grading = Camera.SceneObject.Add<PostEffects_LUT>();
        Engine.Step();
        // No lookup shader is set yet, so the colour has to pass unchanged.
        AssertColor(Camera.BackgroundColor);

        (grading.LUTShader, grading.coefSpeed) = (ResManager.GetShader("Custom/Grading"), 100);
        Engine.Step(frames: 2);
        AssertColor(new Color(0.612f, 0.612f, 0.612f));
    }

    [Theory]
    [InlineData(1, false, true)]
    [InlineData(1, true, false)]
    [InlineData(0.6f, false, false)]
    public void Bloom_spreads_only_what_is_bright(float brightness, bool inverted, bool glows)
    {
        AddSquare(Paint(new Color(brightness, brightness, brightness)), y: 0.7f).Transform.LocalScale = new(1, 0.5f, 1);
        Camera.SceneObject.Add<Bloom>().InvertImage = inverted;
        Engine.Step();

        // The square ends at x 0.5, so red at 0.6 is glow. Full white glows, while 0.6 grey and
        // the inverted image do not.
        Assert.Equal(glows, ColorAt(0.6f, 0.7f).R > 0.02f);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_unit_dissolves_from_whole_to_nothing_and_comes_back(bool isRed)
    {
        var unit = new SceneObject().Add<SkinnedMeshRenderer>();
        (unit.Mesh, unit.Material) = (Primitives.Quad(), Paint(Color.White));

        // The calls run from left to right on the same unit. The last keeps the amount at 1 and
        // still expects the unit to be seen, since the dissolve is then switched off.
        Assert.Equal([true, false, true], [IsSeen(true, dissolved: 0), IsSeen(true, 1), IsSeen(false, 1)]);

        bool IsSeen(bool active, float dissolved)
        {
            Lua.ActiveMeshDissolve(unit.SceneObject, active, isRed);
            Assert.StartsWith("Custom/MeshSimple", unit.Material.Shader!.Name);
            // Set after the call above, which may change the shader, so that the value meant for
            // this frame is the one drawn.
            unit.Material.SetFloat("_Dissolve", dissolved);
            Engine.Step();
            return ColorAt(0, 0).G > 0.2f;
        }
    }

    private static SceneObject AddOverlay(float depth)
    {
        // The overlay draws no layers itself and clears only depth, so the picture of the earlier
        // cameras remains for its effect to work on.
        Camera camera = AddCamera();
        (camera.Depth, camera.ClearMode, camera.CullingMask) = (depth, ClearMode.Depth, 0);
        return camera.SceneObject;
    }
}
