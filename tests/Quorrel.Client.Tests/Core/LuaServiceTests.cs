using Quorrel.Client.Assets;
using Quorrel.Client.Core.Components;
using Quorrel.Client.Core.Services;
using Quorrel.Engine.Device.Android;
using Quorrel.Engine.Physics;
using Quorrel.Engine.Rendering.Lines;
using Quorrel.Packer;

namespace Quorrel.Client.Tests.Core;

public sealed class LuaServiceTests : ScriptTest
{
    [Theory]
    [InlineData("SceneObject()", false)]
    [InlineData("{ gameObject = SceneObject() }", false)]
    [InlineData("dead", true)]
    [InlineData("{ gameObject = dead }", true)]
    [InlineData("{}", true)]
    [InlineData("5", true)]
    [InlineData("nil", true)]
    public void Only_living_objects_are_not_null(string value, bool isNull) =>
        Assert.Equal(isNull, Run($"local dead = SceneObject(); dead:DestroyNow(); return Lua.IsNull({value})"));

    [Theory]
    [InlineData("Lua.SetTransformPos(t, 1, 2, 3)", "t.LocalPosition", -9, 2, 3)]
    [InlineData("Lua.SetGameObjectLocalPos(t.SceneObject, 1, 2, 3)", "t.Position", 11, 2, 3)]
    [InlineData("Lua.SetTransformLocalRotationY(t, 90)", "t.Forward", 1, 0, 0)]
    [InlineData("Lua.SetTransformLocalRotatioAngleAxis(t, 90, 0, 2, 0)", "t.Forward", 1, 0, 0)]
    [InlineData("Lua.SetTransformLookAt(t, 10, 0, -5)", "t.Forward", 0, 0, -1)]
    [InlineData("Lua.SetTransformLookAt(t, camera)", "t.Forward", -1, 0, 0)]
    [InlineData("Lua.UpdateBillboard(camera, t)", "t.Forward", -1, 0, 0)]
    public void Transforms_are_set_from_plain_numbers(string call, string read, float x, float y, float z)
    {
        object? actual = Run($"""
            local parent, camera = SceneObject().Transform, SceneObject().Transform
            parent.Position = Vector3(10, 0, 0)
            camera.EulerAngles = Vector3(0, -90, 0)
            local t = SceneObject('child', parent).Transform
            {call}
            return {read}
            """);

        Assert.InRange(Vector3.Distance(new Vector3(x, y, z), (Vector3)actual!), 0, 1e-4f);
    }

    [Theory]
    [InlineData("Lua.SetTransformPos(dead.Transform, 1, 2, 3)")]
    [InlineData("Lua.SetTransformPos(transform, 1, 2, 3)")]
    [InlineData("dead:Add(Camera)")]
    [InlineData("SceneObject():Add(QTree)")]
    [InlineData("QTree(0, 0, 64, 64, 0)")]
    [InlineData("Lua.GetMaxCpuFreq()")]
    public void A_failure_in_the_host_is_an_error_in_the_script(string call)
    {
        object? caught = Run($"""
            local dead = SceneObject(); local transform = dead.Transform; dead:DestroyNow()
            return select(2, pcall(function() {call} end))
            """);

        Assert.StartsWith("test:2: ", (string)caught!);
    }

    [Theory]
    [InlineData("last = SceneObject('link', last.Transform)")]
    [InlineData("local above = SceneObject(); last.Transform.Parent = above.Transform; last = above")]
    public void A_runaway_hierarchy_is_an_error_and_not_the_end_of_the_process(string deepen)
    {
        Run($"last = SceneObject(); for _ = 1, 1000000 do {deepen} end");
        Assert.Contains("more than 512 levels", Assert.Single(Engine.TakeErrors()));

        Run("last.Transform.Root.SceneObject:Destroy()");
        Engine.Step();
    }

    [Fact]
    public void Device_facts_come_over_the_bridge()
    {
        AndroidBridge.Current = new HostedAndroidBridge { ["com.vellmar.device.DeviceUtils"] = new NamelessDevice() };

        Assert.Equal("[] 2400", Run("return '[' .. Lua.GetCPU() .. '] ' .. Lua.GetMaxCpuFreq()"));
    }

    [Fact]
    public void A_collider_is_fitted_to_the_meshes_below_it()
    {
        var root = new SceneObject();
        AddCube(root).Transform.LocalPosition = new Vector3(1, 0, 0);
        AddCube(root).Transform.LocalPosition = new Vector3(3, 0, 0);
        root.Transform.Position = new Vector3(10, 0, 0);
        root.Transform.LocalScale = new Vector3(2, 0, 1);
        BoxCollider collider = root.Add<BoxCollider>();

        Lua.AutoScaleCollider(collider);

        Assert.Equal((new Vector3(4, 0, 0), new Vector3(3, 0, 1)), (collider.Center, collider.Size));
    }

    [Fact]
    public void A_template_is_made_at_a_place_and_dissolves_on_its_own_material()
    {
        Engine.Folder.Write("content/bundles/units/tex_dissolveNoise.png", new Texture(2, 2).EncodePng());
        Engine.Folder.Write("content/bundles/units/Imp.prefab", """
            { "children": [{ "components": [{ "type": "SkinnedMeshRenderer", "material": "@skin.mat" }] }] }
            """);
        Engine.Folder.Write("content/bundles/units/skin.mat", """{ "shader": "Unlit/Texture" }""");
        Engine.Folder.Write("content/bundles/shaders/dissolve.shader", """
            #shader "Custom/MeshSimple_Dissolve"
            #include "unlit-vertex"
            #pass Main
            #fragment
            void main() { outColor = tint; }
            """);
        ResManager.StartLocal(LocalContent.Build(Engine.Folder["content"]));

        var imp = (SceneObject)Run("""
            local imp = Lua.CreateGoFromRes2('Imp.prefab', 1, 2, 3, 0, 0, 0, 1)
            Lua.ActiveMeshDissolve(imp, true, true)
            return Lua.CreateGoFromRes('Nobody.prefab') or imp
            """)!;

        Material dissolving = imp.GetInChildren<Renderer>()!.Material!;
        Material untouched = Lua.CreateGoFromRes("Imp.prefab")!.GetInChildren<Renderer>()!.Material!;
        Assert.Equal(new Vector3(1, 2, 3), imp.Transform.Position);
        Assert.Equal("Custom/MeshSimple_Dissolve", dissolving.Shader!.Name);
        Assert.Equal("Unlit/Texture", untouched.Shader!.Name);
        Assert.NotNull(dissolving.GetTexture("_NoiseTex"));
    }

    [Theory]
    [InlineData("SceneObject():Add(LineRenderer)", "Lua.SetSimpleLineRenderer(ray, 1, 2, 3, 4, 5, 6, 0.5)")]
    [InlineData("Lua.CreateGoFromRes('Ray.prefab')", "Lua.SetSimpleLineRenderer(ray, 1, 2, 3, 4, 5, 6, 0.5)")]
    [InlineData("SceneObject():Add(LineRenderer)", "Lua.SetLineRendererXYZ(ray, 4, 5, 6, 1)")]
    [InlineData("Lua.CreateGoFromRes('Ray.prefab')", "Lua.SetLineRendererXYZ(ray, 4, 5, 6, 1)")]
    public void A_new_line_takes_its_end(string made, string call)
    {
        Engine.Folder.Write("content/bundles/units/Ray.prefab", """{ "components": [{ "type": "LineRenderer" }] }""");
        ResManager.StartLocal(LocalContent.Build(Engine.Folder["content"]));

        var line = (LineRenderer)Run($"""
            local made = {made}
            local ray = made.SceneObject or made
            {call}
            return ray:Get(LineRenderer)
            """)!;

        Assert.Equal((2, new Vector3(4, 5, 6)), (line.PointCount, line.GetPoint(1)));
    }

    [Fact]
    public void A_point_past_the_end_grows_the_line_and_a_negative_one_is_named()
    {
        var line = (LineRenderer)Run("""
            local ray = SceneObject()
            local line = ray:Add(LineRenderer)
            Lua.SetLineRendererXYZ(ray, 1, 1, 1, 0)
            Lua.SetLineRendererXYZ(ray, 4, 5, 6, 3)
            Lua.SetLineRendererXYZ(ray, 7, 8, 9, 4)
            local ok, message = pcall(Lua.SetLineRendererXYZ, ray, 0, 0, 0, -1)
            assert(not ok and message:find("SetLineRendererXYZ: the point index -1 is negative", 1, true), message)
            return line
            """)!;

        Assert.Equal([Vector3.One, Vector3.Zero, new(4, 5, 6), new(4, 5, 6), new(7, 8, 9)], line.Points);
    }

    [Fact]
    public void A_tint_spares_shared_materials_and_tagged_renderers()
    {
        var root = new SceneObject();
        var shared = new Material(Shader.Find("Mobile/Diffuse"));
        MeshRenderer tinted = AddCube(root);
        MeshRenderer spared = AddCube(root);
        tinted.Material = spared.Material = shared;
        spared.SceneObject.Tag = "AvoidColorSetter";

        root.Add<ColorSetter>().color = Color.Red;

        Assert.Equal((Color.Red, Color.White), (tinted.Material!.Color, spared.Material!.Color));
    }

    [Fact]
    public void A_picture_that_cannot_be_saved_is_reported()
    {
        var texture = new Texture(2, 2);

        Assert.True(IOUtils.WriteBytesToFile(Engine.Folder["face.jpg"], texture));
        Assert.False(IOUtils.WriteBytesToFile(Engine.Folder["missing/face.jpg"], texture));
        Assert.Equal(2, Texture.Decode(File.ReadAllBytes(Engine.Folder["face.jpg"])).Width);
        Assert.StartsWith("Failed to write bytes to file: ", Assert.Single(Engine.TakeErrors()));
    }

    [Fact]
    public void Times_are_shown_on_the_local_clock()
    {
        DateTime today = DateTime.Today;
        long longAgo = DateTimeUtility.ConvertToUTCTime(2001, 2, 3, 14, 5, 6);
        long noon = DateTimeUtility.ConvertToUTCTime(today.Year, today.Month, today.Day, 12, 0, 0);

        Assert.Equal(
            "02-03 14:05", Run($"return Quorrel.DateTimeUtility.ConvertToLocalTimeIgnoreDateToday({longAgo})"));
        Assert.Equal("12:00", DateTimeUtility.ConvertToLocalTimeIgnoreDateToday(noon));
        Assert.InRange(DateTimeUtility.PassedTime((DateTimeUtility.GetTimeStamp() / 1000) + 3600), -3600, -3000);
    }

    private static MeshRenderer AddCube(SceneObject parent) =>
        new SceneObject("cube", parent.Transform).Add<MeshRenderer>(renderer => renderer.Mesh = Primitives.Cube());

    private sealed class NamelessDevice
    {
        public static string? GetCPU() => null;

        public static int GetMaxCpuFreq() => 2400;
    }
}
