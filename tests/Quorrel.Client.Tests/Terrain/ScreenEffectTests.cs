/*
 * Tests camera effects by stepping the engine and reading the material values they set: a
 * repeating scan, a fog that zero turns off, and a camera that frames a group. The effects are
 * added to one camera and receive their material or targets as they are added.
 */
using Quorrel.Client.Terrain.Tiles.Effects;
using Quorrel.Toolkit.Sprites;
using Quorrel.Toolkit.Widgets;

namespace Quorrel.Client.Tests.Terrain;

public sealed class ScreenEffectTests : EngineTest
{
    private readonly Camera camera;
    private readonly Material material;

    public ScreenEffectTests()
    {
        camera = new SceneObject().Add<Camera>();
        material = new Material(Shader.Find("Unlit/Texture"));
    }

    /// <summary>
    /// The expected speed grows with the range, but more slowly than it: a range six times as long
    /// is swept only 2.8 times as fast.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(3, 2)]
    [InlineData(6, 2.8f)]
    public void The_scanner_sweeps_its_range_and_starts_again(float range, float speed)
    {
        var scanner = camera.SceneObject.Add<TerrainScreen_Scanner>(it => it.mat = material);
        scanner.SetScanData(range, 0, 0);
        scanner.Show();

        Engine.Step(seconds: 0.25f);
        Assert.Equal(speed / 4, material.GetFloat("_ScanRange"), 1e-5f);
        // A sweep ends 0.1 beyond its range. With the first 0.25 seconds this stops about 0.05
        // seconds into the next sweep, at most 2.8 * 0.05 = 0.14 along.
        Engine.RunFor(((range + 0.1f) / speed) - 0.2f);
        Assert.InRange(material.GetFloat("_ScanRange"), 0, 0.2f);
        Assert.True(camera.DepthTexture);
    }

    [Fact]
    public void A_fog_range_of_zero_switches_the_fog_off()
    {
        var fog = camera.SceneObject.Add<TerrainScreen_Fog>(it => it.mat = material);

        fog.SetFogRange(0);
        Assert.False(fog.Enabled);
        fog.SetFogRange(4);
        // The material receives the range plus one, and a range above zero switches the fog on
        // again.
        Assert.Equal((true, 5), (fog.Enabled, material.GetFloat("_FogRange")));
    }

    [Fact]
    public void The_framing_camera_settles_over_its_group_with_the_margin_free()
    {
        var group = new SceneObject().Transform;
        group.Position = new Vector3(30, 0, 40);
        // The group stands at (30, 40) and its child at (34, 50), so the camera, which looks
        // straight down, must settle above their middle at (32, 45).
        new SceneObject(parent: group).Transform.Position = new Vector3(34, 0, 50);
        var zone = new SceneObject(parent: WidgetRoot.Create("Interface", 1, 0).Transform).Add<Sprite>();
        (camera.Transform.Position, camera.Transform.EulerAngles) = (new Vector3(0, 40, 0), new Vector3(90, 0, 0));

        camera.SceneObject.Add<KeepLookAll>(it => (it.TargetGroup, it.ZoneSprite, it.MerginY) = (group, zone, 120));
        // The camera approaches its place gradually, so it gets 600 steps to come to rest before
        // it is measured.
        Engine.Step(600);

        Assert.Equal(32, camera.Transform.Position.X, 0.01f);
        Assert.Equal(45, camera.Transform.Position.Z, 0.01f);
        Assert.InRange(zone.Height, 598, 601);
    }
}
