/*
 * Covers materials from file to renderer: parsing a shader and its errors, loading a material from
 * a bundle, and who owns the copies that renderers make. The parsing tests start from the Glow
 * source, used whole or with one piece replaced. The renderer tests follow a material through
 * OwnMaterial, Instantiate and DestroyNow.
 */
namespace Quorrel.Engine.Tests.Rendering;

public sealed class MaterialTests : EngineTest
{
    /// <summary>
    /// The line numbers expected by the tests count from the #shader line as 1, so adding or moving
    /// a line here shifts them. The include stands ahead of the passes and serves both.
    /// </summary>
    private const string Glow = """
        #shader "Custom/Glow"
        #queue Transparent+1
        #property _MainTex texture white
        #property _Power float 2 // the default
        #include "unlit-vertex"
        #pass Shadow
        #fragment
        void main() { }
        #pass Halo
        #fragment
        void main() { }
        """;

    [Fact]
    public void A_material_file_brings_its_shader_and_lays_its_values_over_the_defaults()
    {
        Bundle bundle = Engine.OpenBundle(
            "art",
            ("glow.shader", Glow),
            ("halo.mat", """{ "shader": "@glow.shader", "values": { "_Color": [1, 0, 0], "_Wind": [3, 4] } }"""));

        Material material = bundle.Load<Material>("halo.mat")!;

        Assert.Same(Shader.Find("Custom/Glow"), material.Shader);
        // The Shadow pass is not counted, so Halo is the only pass and has index 0.
        Assert.Equal((1, 0), (material.Shader!.PassCount, material.Shader.FindPass("Halo")));
        // Transparent is 3000, and the shader adds one. The power comes from the shader's default
        // because the file gives none, and a colour of three numbers is opaque.
        Assert.Equal((3001, 2, Color.Red), (material.RenderQueue, material.GetFloat("_Power"), material.Color));
        // Glow itself declares no _Wind, yet the value is kept, with zeros for the two numbers not
        // given.
        Assert.Equal(new Vector4(3, 4, 0, 0), material.GetVector("_Wind"));
    }

    [Fact]
    public void A_material_whose_shader_is_missing_still_loads()
    {
        Bundle bundle = Engine.OpenBundle("art", ("lost.mat", """{ "shader": "@gone.shader" }"""));

        // The load still returns a material, and the missing shader is reported as an error
        // instead of being thrown.
        Assert.Null(bundle.Load<Material>("lost.mat")!.Shader);
        Assert.Contains("gone.shader", Assert.Single(Engine.TakeErrors()));
    }

    [Theory]
    [InlineData("#queue Transparent+1", "#queue Sideways", 2)]
    [InlineData("float 2", "number 2", 4)]
    [InlineData("unlit-vertex", "nothing", 5)]
    [InlineData("#pass Halo", "#pass Halo\n#blend softly", 10)]
    [InlineData("#include \"unlit-vertex\"", "", 11)]
    public void A_wrong_directive_names_its_file_and_line(string sound, string wrong, int line)
    {
        var error = Assert.Throws<ContentException>(() => Shader.Parse(Glow.Replace(sound, wrong), "glow.shader"));

        Assert.StartsWith($"glow.shader({line}): ", error.Message);
    }

    [Fact]
    public void An_own_material_is_copied_once_and_lives_as_long_as_any_renderer_that_holds_it()
    {
        var shared = new Material(Shader.Find("Unlit/Texture"));
        MeshRenderer original = new SceneObject().Add<MeshRenderer>(it => it.Material = shared);
        Material own = original.OwnMaterial;
        own.Color = Color.Red;
        // A second read must return the same copy, or the colour just set would be lost.
        Assert.Same(own, original.OwnMaterial);
        Assert.Equal(Color.White, shared.Color);

        // The clone holds the same own material, not a further copy, so that material must outlast
        // the original and go only with the clone.
        SceneObject clone = original.SceneObject.Instantiate();
        original.SceneObject.DestroyNow();
        Assert.True(own.IsAlive);

        clone.DestroyNow();
        // The shared material was handed in from outside, so destroying the renderers leaves it
        // alive.
        Assert.Equal((false, true), (own.IsAlive, shared.IsAlive));
    }

    [Fact]
    public void The_first_material_follows_every_way_of_setting_the_list()
    {
        var (first, second) = (new Material(Shader.Find("Unlit/Texture")), new Material(Shader.Find("Unlit/Texture")));
        MeshRenderer renderer = new SceneObject().Add<MeshRenderer>();
        Assert.Null(renderer.Material);

        renderer.Materials = [first, second];
        Assert.Equal((first, 2), (renderer.Material, renderer.MaterialCount));

        // Replaces the first entry only; the list keeps its length of two.
        renderer.Material = second;
        Assert.Equal((second, 2), (renderer.Material, renderer.MaterialCount));

        // The copy takes the first place in the list, so both ways of reading it must give the
        // same object.
        Material own = renderer.OwnMaterial;
        Assert.Equal((own, own), (renderer.Material, renderer.Materials[0]));
        Assert.NotSame(second, own);

        MeshRenderer clone = renderer.SceneObject.Instantiate().Get<MeshRenderer>()!;
        Assert.Equal((own, second, 2), (clone.Material, clone.Materials[1], clone.MaterialCount));

        // With an empty list the first material must be null again, not the one held before.
        renderer.Materials = [];
        Assert.Equal((null, 0), (renderer.Material, renderer.MaterialCount));
    }
}
