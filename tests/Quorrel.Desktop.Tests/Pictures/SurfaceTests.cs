/*
 * Checks how surfaces reach the screen: depth, blending, culling, textures, meshes, lines, shadows
 * and shaders. A test sets up a small scene through the helpers and the camera of DrawingTest,
 * steps the engine so that a frame is drawn, and then probes colours at places measured from the
 * middle of the view, or reads the statistics or errors. Several tests change the scene after a
 * first frame and step again, to see that the change gets through to what was already drawn.
 */
using Quorrel.Engine.Rendering.Lines;

namespace Quorrel.Desktop.Tests.Pictures;

public sealed class SurfaceTests : DrawingTest
{
    [Theory]
    [InlineData(RenderQueues.Geometry - 1)]
    [InlineData(RenderQueues.Geometry + 1)]
    public void The_nearer_surface_wins_whichever_is_drawn_first(int queueOfNearer)
    {
        // The red square is nearer, and its queue puts it before or after the green one. Drawn
        // first, it stays on top only if depth is tested. At 0 the two overlap, at 0.7 there is
        // only green and at -0.7 neither.
        AddSquare(Paint(Color.Red), z: -1).Material!.RenderQueue = queueOfNearer;
        AddSquare(Paint(Color.Green), x: 0.4f);

        Engine.Step();

        AssertColor(Color.Red);
        AssertColor(Color.Green, x: 0.7f);
        AssertColor(Color.Black, x: -0.7f);
    }

    [Fact]
    public void Transparent_surfaces_blend_from_back_to_front_unless_their_sorting_order_says_otherwise()
    {
        MeshRenderer near = AddSquare(Paint(new Color(1, 0, 0, 0.5f)), z: -1);
        AddSquare(Paint(new Color(0, 0, 1, 0.5f)), z: 1);
        Engine.Step();
        // Blue goes over black first, giving (0, 0, 0.5), then red at half strength gives (0.5, 0,
        // 0.25).
        AssertColor(new Color(0.5f, 0, 0.25f));

        // The lower order draws the red square first although it is nearer, so blue is blended
        // last and keeps the greater share.
        near.SortingOrder = -1;
        Engine.Step();
        AssertColor(new Color(0.25f, 0, 0.5f));
    }

    [Theory]
    [InlineData(0, 1, true)]
    [InlineData(180, 1, false)]
    [InlineData(0, -1, true)]
    public void Only_the_clockwise_side_shows_also_on_a_mirrored_object(float turn, float scaleX, bool shows)
    {
        Transform square = AddSquare(Paint(Color.Red)).Transform;
        square.EulerAngles = new Vector3(0, turn, 0);
        // A scale of -1 reverses the winding of the triangles on screen, so culling has to allow
        // for it or the mirrored square would vanish.
        square.LocalScale = new Vector3(scaleX, 1, 1);

        Engine.Step();

        AssertColor(shows ? Color.Red : Color.Black);
    }

    [Fact]
    public void A_texture_starts_at_the_bottom_left_and_later_changes_reach_the_screen()
    {
        var texture = new Texture(2, 2) { Filter = TextureFilter.Point };
        // Pixels run row by row from the bottom: red and green below, blue and white above. Point
        // filtering keeps the four from mixing.
        texture.SetPixels([Color.Red, Color.Green, Color.Blue, Color.White]);
        AddSquare(Paint(Color.White)).Material!.MainTexture = texture;
        Engine.Step();
        AssertColor(Color.Red, -0.25f, -0.25f);
        AssertColor(Color.Green, 0.25f, -0.25f);

        // The texture has already been drawn once, so the changed pixel shows only if the texture
        // is sent again.
        texture.SetPixel(1, 1, Color.Green);
        Engine.Step();
        AssertColor(Color.Blue, -0.25f, 0.25f);
        AssertColor(Color.Green, 0.25f, 0.25f);
    }

    [Fact]
    public void Submeshes_take_their_own_materials_and_indices_reach_beyond_sixteen_bits()
    {
        // Beyond 65,535: cut to sixteen bits, index 70,000 would become 4,464, where the vertices
        // are all zero, and the green triangle would shrink to nothing.
        const int Far = 70_000;
        var vertices = new Vector3[Far + 3];
        (vertices[0], vertices[1], vertices[2]) = (new(-1, -1, 0), new(-1, 1, 0), new(0, 0, 0));
        (vertices[Far], vertices[Far + 1], vertices[Far + 2]) = (new(1, 1, 0), new(1, -1, 0), new(0, 0, 0));
        MeshRenderer renderer = AddSquare(Paint(Color.Red));
        // A frame is drawn with the plain square first, so the new vertices, indices and materials
        // must replace what was in use.
        Engine.Step();

        renderer.Materials = [Paint(Color.Red), Paint(Color.Green)];
        renderer.Mesh!.Clear();
        renderer.Mesh.SetVertices(vertices);
        renderer.Mesh.SetTriangles([0, 1, 2]);
        renderer.Mesh.SetTriangles([Far, Far + 1, Far + 2], submesh: 1);
        Engine.Step();

        AssertColor(Color.Red, x: -0.8f);
        AssertColor(Color.Green, x: 0.8f);
    }

    [Fact]
    public void Twins_share_a_draw_and_a_property_block_changes_only_its_own_renderer()
    {
        MeshRenderer first = AddSquare(Paint(Color.Red), -0.5f, -0.5f);
        MeshRenderer[] twins = [AddSquare(first.Material!, 0.5f, -0.5f), AddSquare(first.Material!, -0.5f, 0.5f)];
        // The twins already have the first square's material; with its mesh too, all three fit in
        // one draw call.
        Array.ForEach(twins, twin => twin.Mesh = first.Mesh);
        Engine.Step();
        Assert.Equal(1, Graphics.Statistics.DrawCalls);
        AssertColor(Color.Red, -0.5f, 0.5f);
        AssertColor(Color.Black, 0.5f, 0.5f);

        var block = new PropertyBlock();
        block.SetColor("_Color", Color.Blue);
        // The block overrides the colour for this renderer alone, though the material is shared:
        // the other twin stays red.
        twins[0].SetPropertyBlock(block);
        Engine.Step();
        AssertColor(Color.Blue, 0.5f, -0.5f);
        AssertColor(Color.Red, -0.5f, 0.5f);
    }

    [Fact]
    public void A_skinned_mesh_follows_its_bones()
    {
        SkinnedMeshRenderer skinned = new SceneObject().Add<SkinnedMeshRenderer>();
        (skinned.Mesh, skinned.Material) = (Primitives.Quad(), Paint(Color.Red));
        // The first component of each vector names the bone and its weight: "still" follows bone 0
        // fully, and "moving" follows bone 1.
        var still = new BoneWeights(Bones: Vector4.Zero, Weights: Vector4.UnitX);
        BoneWeights moving = still with { Bones = Vector4.UnitX };
        skinned.Mesh.SetSkin([still, still, moving, moving], [Matrix4x4.Identity, Matrix4x4.Identity]);
        skinned.Bones = [skinned.Transform, new SceneObject().Transform];
        // Only the right edge follows this bone, from 0.5 to 0.9, so the quad stretches to cover
        // 0.8 while its left edge stays at -0.5.
        skinned.Bones[1].Position = new Vector3(0.4f, 0, 0);

        Engine.Step();

        AssertColor(Color.Red, x: 0.8f);
        AssertColor(Color.Red, x: -0.4f);
        AssertColor(Color.Black, x: -0.6f);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    public void A_line_has_its_width_and_turns_its_corner_without_overlap(int cornerVertices)
    {
        // The corner's tip is a pixel from the place looked at, which the smoothing of edges would reach.
        Camera.AntiAliasing = false;
        LineRenderer line = new SceneObject().Add<LineRenderer>();
        line.Material = Paint(new Color(1, 1, 1, 0.5f));
        (line.WidthMultiplier, line.CornerVertices) = (0.4f, cornerVertices);
        // The corner point is given twice, which makes a segment of no length that has no
        // direction of its own.
        line.SetPoints([new(-1, 0, 0), new(0, 0, 0), new(0, 0, 0), new(0, 1, 0)]);

        Engine.Step();

        var half = new Color(0.5f, 0.5f, 0.5f);
        AssertColor(half, -0.6f, 0.15f);
        AssertColor(Color.Black, -0.6f, 0.27f);
        // Both arms cover this place inside the corner. Blended twice, the half-transparent white
        // would reach 0.75 instead of 0.5.
        AssertColor(half, -0.1f, 0.1f);
        // This place is about 0.25 from the corner, beyond the half width of 0.2: a pointed corner
        // covers it and a rounded one does not.
        AssertColor(cornerVertices == 0 ? half : Color.Black, 0.18f, -0.18f);
    }

    [Fact]
    public void A_box_throws_its_shadow_away_from_the_sun()
    {
        var lit = new Material(Shader.Find("Mobile/Diffuse"));
        AddSquare(lit).Transform.LocalScale = new Vector3(2);
        MeshRenderer box = AddSquare(lit, x: -0.5f, z: -1);
        box.Mesh = Primitives.Cube();
        box.Transform.LocalScale = new Vector3(0.3f);
        // The light moves one unit right for each unit of depth, so the box at x = -0.5, one unit
        // before the ground, casts its shadow around x = 0.5.
        new SceneObject("Sun").Add<Light>().Transform.Forward = new Vector3(1, 0, 1);
        Engine.Step();
        Color sunny = ColorAt(0.5f, 0.6f);
        Assert.True(ColorAt(0.5f, 0).R < sunny.R - 0.2f);
        AssertColor(sunny, -0.9f, 0);

        Camera.RenderingPath = RenderingPath.Shadowless;
        Engine.Step();
        AssertColor(sunny, 0.5f, 0);

        (Camera.RenderingPath, box.CastsShadows) = (RenderingPath.Full, false);
        Engine.Step();
        AssertColor(sunny, 0.5f, 0);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Slanted_edges_are_smoothed_when_the_camera_asks(bool antiAliasing)
    {
        Camera.AntiAliasing = antiAliasing;
        AddSquare(Paint(Color.White)).Transform.EulerAngles = new Vector3(0, 0, 20);

        Engine.Step();

        // Counts pixels between black and white, which only blending along the edges brings about.
        int shades = Graphics.CaptureScreen().Pixels.ToArray().Count(pixel => pixel.R is > 20 and < 235);
        Assert.Equal(antiAliasing, shades > 20);
    }

    [Fact]
    public void A_missing_or_broken_shader_draws_magenta_and_the_error_names_its_line_once()
    {
        Shader broken = Shader.Parse(
            """
            #shader "Broken"
            #property _MainTex texture white
            #include "unlit-vertex"
            #pass Only
            #fragment
            void main()
            {
                outColor = unheardOf;
            }
            """,
            "broken.shader");
        AddSquare(new Material(broken), x: -0.5f);
        AddSquare(new Material(shader: null), x: 0.5f);

        Engine.Step(frames: 2);

        AssertColor(Color.Magenta, x: -0.5f);
        AssertColor(Color.Magenta, x: 0.5f);
        // The unknown name stands on the eighth line of the text, so the included code must not
        // shift the count. Two frames were drawn, yet one error is allowed.
        Assert.Contains("broken.shader(8)", Assert.Single(Engine.TakeErrors()));
    }

    [Fact]
    public void Every_shader_of_the_sample_compiles()
    {
        string[] files = Directory.GetFiles(Repository.PathOf("content"), "*.shader", SearchOption.AllDirectories);
        foreach (string file in files)
        {
            AddSquare(new Material(Shader.Parse(File.ReadAllText(file), file)));
        }

        Engine.Step();

        // Without this check, a folder with no shaders would pass, since nothing could fail to
        // compile.
        Assert.NotEmpty(files);
        Assert.Empty(Engine.TakeErrors());
    }
}
