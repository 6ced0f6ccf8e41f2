/*
 * Checks how cameras combine: their order and layers, rendering into textures, image effects,
 * listeners and the screen's size. Scenes are flat squares whose edges can be worked out by hand,
 * so each expected colour follows from positions and depths. Effect and Listener are components
 * that pass the engine's callbacks on to a delegate set by the test.
 */
namespace Quorrel.Desktop.Tests.Pictures;

public sealed class CameraPictureTests : DrawingTest
{
    /// <summary>
    /// The first pass writes depth as red and keeps the green of its source; the second swaps red
    /// and blue. Together they show both that depth is readable and that the passes ran in this
    /// order.
    /// </summary>
    private const string DepthAsRed = """
        #shader "DepthAsRed"
        #property _MainTex texture black
        #include "screen-vertex"
        #include "depth"
        uniform float _Reach;

        #pass Depth
        #fragment
        void main() { outColor = vec4(eyeDepth(uv) / _Reach, texture(_MainTex, uv).g, 0.0, 1.0); }

        #pass SwapRedAndBlue
        #fragment
        void main() { outColor = texture(_MainTex, uv).bgra; }
        """;

    [Fact]
    public void A_later_camera_draws_its_own_layers_over_an_earlier_one()
    {
        Camera.BackgroundColor = Color.Blue;
        Camera.CullingMask = ~(1 << Layers.UI);
        // Red is nearer than green, yet green must win in the middle: the overlay camera clears
        // the depth before it draws the UI layer.
        AddSquare(Paint(Color.Red), z: -5);
        AddSquare(Paint(Color.Green), x: 0.4f, z: 5).SceneObject.Layer = Layers.UI;
        Camera overlay = AddCamera();
        (overlay.Depth, overlay.ClearMode, overlay.CullingMask) = (1, ClearMode.Depth, 1 << Layers.UI);

        Engine.Step();

        AssertColor(Color.Green);
        AssertColor(Color.Red, x: -0.3f);
        AssertColor(Color.Blue, x: -0.8f);
    }

    [Fact]
    public void A_camera_rendered_on_demand_fills_a_texture_that_a_surface_can_show()
    {
        var picture = new RenderTexture(16, 16);
        Camera studio = AddCamera();
        (studio.Enabled, studio.Target, studio.BackgroundColor) = (false, picture, Color.Blue);
        MeshRenderer model = AddSquare(Paint(Color.Red), y: 0.5f);
        // A disabled camera draws only on this call. The model is then switched off, so red on the
        // screen can come from the picture alone.
        studio.Render();
        model.Enabled = false;
        AddSquare(Paint(Color.White)).Material!.MainTexture = picture;

        Engine.Step();

        AssertColor(Color.Red, y: 0.25f);
        AssertColor(Color.Blue, y: -0.25f);
        // Rows count from the bottom: row 12 of 16 is at y 0.5, the middle of the model.
        Assert.Equal((Color32)Color.Red, picture.ReadPixels().GetPixel(8, 12));
        picture.DestroyNow();
        Assert.Null(picture.DeviceCopy);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Image_effects_run_in_order_and_can_read_the_depth(bool orthographic)
    {
        (Camera.Orthographic, Camera.FieldOfView, Camera.DepthTexture) = (orthographic, 12, true);
        // The camera stands at z -10, so the squares are 5 and 15 away. Divided by a reach of 20
        // that is 0.25 and 0.75, which the last effect moves into blue.
        AddSquare(Paint(Color.Green), x: -0.5f, z: -5);
        AddSquare(Paint(Color.Black), x: 0.5f, z: 5);
        var material = new Material(Shader.Parse(DepthAsRed, "depth.shader"));
        Shader.SetGlobalFloat("_Reach", 20);
        Camera.SceneObject.Add<Effect>().Work = (from, to) => Graphics.Blit(from, to, material, pass: 0);
        // An effect that throws is reported as an error, and the effects around it still count.
        Camera.SceneObject.Add<Effect>().Work = (_, _) => throw new InvalidOperationException("A broken effect.");
        Camera.SceneObject.Add<Effect>().Work = (from, to) => Graphics.Blit(from, to, material, pass: 1);

        Engine.Step();

        AssertColor(new Color(0, 1, 0.25f), x: -0.4f);
        AssertColor(new Color(0, 0, 0.75f), x: 0.4f);
        Assert.Equal(["A broken effect."], Engine.TakeErrors());
    }

    [Fact]
    public void A_listener_can_put_a_snapshot_of_another_camera_behind_its_own_scene()
    {
        (Camera.Enabled, Camera.BackgroundColor) = (false, Color.Blue);
        Camera popup = AddCamera();
        popup.ClearMode = ClearMode.Depth;
        // The first camera sees no layers, so its snapshot is plain blue and the red square can
        // come from the popup alone.
        Camera.CullingMask = 0;
        AddSquare(Paint(Color.Red));
        popup.SceneObject.Add<Listener>().BeforeRender = () =>
        {
            // The target is rented, filled, copied to the screen and returned within the callback,
            // before the popup draws. The popup clears only depth, so the blue stays behind its
            // square.
            Camera.Target = RenderTexture.Rent(8, 8, hasDepth: true);
            Camera.Render();
            Graphics.Blit(Camera.Target, destination: null);
            RenderTexture.Return(Camera.Target);
        };

        Engine.Step();

        AssertColor(Color.Red);
        AssertColor(Color.Blue, x: 0.8f);
    }

    [Fact]
    public void The_picture_follows_the_size_of_the_screen()
    {
        AddSquare(Paint(Color.Red));
        Engine.Step();

        // The view keeps its height and becomes twice as wide, so the square's edge moves from 0.5
        // to 0.25, between the two places checked.
        Screen.Resize(Side * 2, Side);
        Engine.Step();

        AssertColor(Color.Red, x: 0.2f);
        AssertColor(Color.Black, x: 0.3f);
    }

    private sealed class Effect : Component, IImageEffect
    {
        /// <summary>
        /// Has to be set before the first frame, since the callback invokes it without a check.
        /// </summary>
        public Action<RenderTexture, RenderTexture>? Work { get; set; }

        public void OnRenderImage(RenderTexture source, RenderTexture destination) => Work!(source, destination);
    }

    private sealed class Listener : Component, ICameraListener
    {
        public Action? BeforeRender { get; set; }

        public void OnPreRender() => BeforeRender!();
    }
}
