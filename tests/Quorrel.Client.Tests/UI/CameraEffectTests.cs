/*
 * Checks camera effects by their traces: which cameras Camera.All lists, whether a component is
 * still enabled, and which textures, materials and settings it leaves behind. The constructor
 * copies two shaders and three colour tables from the repository and builds local content from
 * them. Tests then add cameras at chosen depths, step the engine so that the effects act, and
 * change a popup, the screen or a preference to see how they respond.
 */
using Quorrel.Client.Assets;
using Quorrel.Client.UI.Effects;
using Quorrel.Engine.Rendering.Backend;
using Quorrel.Engine.Rendering.Effects;
using Quorrel.Packer;

namespace Quorrel.Client.Tests.UI;

/// <summary>Which cameras draw, and when. What the effects look like is tested where there is a window.</summary>
public sealed class CameraEffectTests : EngineTest
{
    public CameraEffectTests()
    {
        // The files must be in place before the build below. No other table is copied, which the
        // test of a missing table relies on.
        foreach (string file in (string[])["shaders/grading.shader", "shaders/blur_once.shader",
            "screen_effects/lut_bw.png", "screen_effects/lut_evening.png", "screen_effects/lut_flashlight.png"])
        {
            string path = "content/bundles/" + file;
            Engine.Folder.Write(path, File.ReadAllBytes(Repository.PathOf(path)));
        }

        ResManager.StartLocal(LocalContent.Build(Engine.Folder["content"]));
    }

    /// <summary>
    /// The numbers give the order of closing, as indexes into the popups from the lowest up. With
    /// 1, 0, 2 the top popup draws until the end; with 2, 1, 0 each closing hands over to the popup
    /// beneath.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 2)]
    [InlineData(2, 1, 0)]
    [InlineData(1, 0, 2)]
    [InlineData(1, 2, 0)]
    public void The_scene_comes_back_when_the_last_popup_closes(int first, int second, int third)
    {
        Camera world = AddCamera(0);
        List<PreBlurOnce> popups = [];
        for (int depth = 1; depth <= 3; depth++)
        {
            popups.Add(AddCamera(depth).SceneObject.Add<PreBlurOnce>());
            Engine.Step();
        }

        foreach (int closed in (int[])[first, second, third])
        {
            // Popups were added by rising depth, so the last one alive is the topmost.
            PreBlurOnce top = popups.Last(popup => popup.IsAlive);
            Assert.Equal([top.Get<Camera>()!], Camera.All());
            Assert.Equal([top], popups.Where(popup => popup.IsAlive && popup.Enabled));
            popups[closed].SceneObject.Destroy();
            Engine.Step(frames: 2);
        }

        Assert.Equal([world], Camera.All());
    }

    [Theory]
    [InlineData(720, 1.9f)]
    [InlineData(1080, 2.4f)]
    [InlineData(2560, 6)]
    public void A_snapshot_is_taken_once_without_water_and_again_for_another_window(int width, float blurSize)
    {
        var world = AddCamera(0).SceneObject.Add<Counter>();
        var popup = AddCamera(1).SceneObject.Add<PreBlurOnce>();
        Engine.Step(frames: 5);
        // The first picture is an ordinary one with water, the second the snapshot without it.
        // After that the world camera is off, so five frames add no more.
        Assert.Equal([true, false], world.SawWater);

        Screen.Resize(width, 600);
        Engine.Step(frames: 5);
        Assert.Equal([true, false, false], world.SawWater);
        Assert.Equal(blurSize, popup.blurSize, 0.001f);
        // Water is left out only while the snapshot is drawn; the mask must be whole again
        // afterwards.
        Assert.Equal(Layers.EverythingMask, world.Get<Camera>()!.CullingMask);
    }

    [Fact]
    public void Click_effects_stay_on_under_a_popup_but_not_under_a_transition()
    {
        Camera clicks = AddCamera(0);
        // The layer of the camera's object is what exempts it from being switched off by the
        // popup.
        clicks.SceneObject.Layer = Layers.Named("ClickEffect");
        Camera popup = AddCamera(1).SceneObject.Add<PreBlurOnce>().Get<Camera>()!;
        Engine.Step();
        Assert.Equal([clicks, popup], Camera.All());

        var transition = AddCamera(2).SceneObject.Add<Transition>();
        transition.DisableCameras();
        Assert.Equal([transition.Get<Camera>()!], Camera.All());
        transition.EnableCameras();
        Assert.Equal([clicks, popup], Camera.All());

        transition.DisableCameras();
        // Destroying a transition that still holds cameras off must bring them back without a call
        // of EnableCameras.
        transition.SceneObject.DestroyNow();
        Assert.Equal([clicks, popup], Camera.All());
    }

    /// <summary>
    /// Quality 1 is too low even with a choice, and choice 0 means no grading; in both cases the
    /// component ends up disabled.
    /// </summary>
    [Theory]
    [InlineData(1, 2, false)]
    [InlineData(2, 0, false)]
    [InlineData(2, 2, true)]
    public void Grading_needs_quality_and_a_choice(int quality, int choice, bool staysOn)
    {
        Application.QualityLevel = quality;
        PostEffects_LUT grading = Grading(choice, strength: 1);
        Engine.Step();

        Assert.Equal(staysOn, grading.Enabled);
    }

    [Theory]
    [InlineData(2, new[] { 0.8f, 0.8f, 0.8f, 0.8f })]
    [InlineData(1, new[] { 0.5f, 0.8f, 0.8f, 0.8f })]
    [InlineData(5, new[] { 0.5f, 0.8f, 0.3f, 0 })]
    public void A_grading_sets_in_at_once_fades_in_or_flashes(int choice, float[] expected)
    {
        PostEffects_LUT grading = Grading(choice, strength: 0.8f);
        // The checks fall at 1, 5.9, 7 and 8 seconds. Choice 5 fits a change of about 0.5 a
        // second: it reaches 0.5 after one second, is at the full 0.8 by 5.9, has come down to 0.3
        // at 7 and ends at 0.
        foreach ((float seconds, float coef) in ((float[])[1, 4.9f, 1.1f, 1]).Zip(expected))
        {
            Engine.RunFor(seconds);
            Assert.Equal(coef, grading.coef, 0.04f);

            // A strength counts only together with a new choice.
            Preferences.SetFloat("LUT_TargetCoef", 0.1f);
        }
    }

    [Fact]
    public void A_grading_whose_table_is_missing_takes_no_other_picture_for_it()
    {
        PostEffects_LUT grading = Grading((int)PostEffects_LUT.LUT_Type.LUT_Snow, strength: 1);
        Engine.Step(frames: 2);

        Assert.Null(grading.LUT_Table);
    }

    [Fact]
    public void The_grab_waits_for_a_main_camera_follows_it_and_survives_a_lost_texture_and_a_resize()
    {
        var grab = new SceneObject().Add<DistortionMobileCamera>(
            added => (added.TextureScale, added.RenderingPath) = (0.5f, RenderingPath.Shadowless));
        Engine.Step(frames: 3);
        Assert.Null(Grabbed());

        Camera main = AddCamera(4);
        main.SceneObject.Tag = Camera.MainTag;
        Engine.Step();
        // The grabbing camera sits one below the main camera's depth, 4 - 1 = 3, and draws into
        // the published texture, which is half of the screen's 1280 wide.
        Assert.Equal((3, Grabbed(), 640), (Camera.All()[0].Depth, Camera.All()[0].Target, Grabbed()!.Width));
        Assert.Equal(RenderingPath.Shadowless, Camera.All()[0].RenderingPath);

        Screen.Resize(600, 800);
        Engine.Step(frames: 2);
        Assert.Equal((300, 400), (Grabbed()!.Width, Grabbed()!.Height));

        Grabbed()!.Release();
        Engine.Step(frames: 2);
        Assert.Equal((2, true), (Camera.All().Count, Grabbed()!.IsCreated));

        main.Enabled = false;
        Engine.Step();
        Assert.Empty(Camera.All());

        grab.DestroyNow();
        Engine.Step();
        // The grab's camera hangs below the main camera, so it has to be removed there as well.
        Assert.Equal((null, 0), (Grabbed(), main.Transform.ChildCount));

        // Looked up anew on each call, because a resize may put another texture in place.
        static RenderTexture? Grabbed() => (RenderTexture?)Shader.GetGlobalTexture("_GrabTextureMobile");
    }

    [Fact]
    public void A_queue_controller_changes_only_copies_of_materials()
    {
        var shared = new Material(Shader.Find("Unlit/Texture"));
        var controller = new SceneObject().Add<RenderQueueController>();
        var renderer = new SceneObject("Child", controller.Transform).Add<MeshRenderer>();
        renderer.Material = shared;
        Engine.Step();

        // The controller reaches the renderer of a child and gives it a copy with queue 8000; the
        // shared material stays at 2000.
        Assert.Equal((8000, 2000), (renderer.Material.RenderQueue, shared.RenderQueue));
    }

    [Theory]
    [InlineData(GraphicsApi.OpenGL, false)]
    [InlineData(GraphicsApi.Metal, true)]
    [InlineData(GraphicsApi.Direct3D11, true)]
    public void The_adjusters_turn_the_bloom_to_suit_the_device_and_the_depth_on(GraphicsApi api, bool isInverted)
    {
        // The pretended device must be in use before the adjuster gets to run.
        Graphics.Use(new HeadlessGraphics { Api = api });
        Camera main = AddCamera(0);
        main.SceneObject.Tag = Camera.MainTag;
        var bloom = main.SceneObject.Add<Bloom>();
        main.SceneObject.Add<BloomCameraAdjuster>();
        new SceneObject().Add<SetDepthCamera>();
        Engine.Step();

        Assert.Equal((isInverted, true), (bloom.InvertImage, main.DepthTexture));
    }

    private static Camera AddCamera(float depth) => new SceneObject().Add<Camera>(camera => camera.Depth = depth);

    private static PostEffects_LUT Grading(int choice, float strength)
    {
        // Preferences come first, so that the component finds them however early it reads them.
        // The shader is set before the first step.
        Preferences.SetInt("LUTEnable", choice);
        Preferences.SetFloat("LUT_TargetCoef", strength);
        var grading = AddCamera(0).SceneObject.Add<PostEffects_LUT>();
        grading.LUTShader = Client.Assets.ResManager.GetShader("Custom/Grading");
        return grading;
    }

    private sealed class Counter : Component, ICameraListener
    {
        /// <summary>One entry for each picture that the camera drew.</summary>
        public List<bool> SawWater { get; } = [];

        public void OnPreRender() => SawWater.Add(Layers.IsInMask(Layers.Water, Get<Camera>()!.CullingMask));
    }
}
