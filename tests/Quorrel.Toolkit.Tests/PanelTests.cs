/*
 * Checks what panels hand to the renderer: how widgets merge into draw calls, what the meshes
 * contain, which clip shader is chosen and when buffers are uploaded. Tests change widgets, step
 * the engine so that the panels rebuild, and then inspect the mesh renderers or the graphics
 * statistics.
 */
using Quorrel.Toolkit.Drawing;
using Quorrel.Toolkit.Sprites;
using Quorrel.Toolkit.Widgets;

namespace Quorrel.Toolkit.Tests;

public sealed class PanelTests : InterfaceTest
{
    /// <summary>
    /// Searches the scene anew at each use, since a step may add or remove renderers. Only root
    /// objects are looked at, and the result is in drawing order.
    /// </summary>
    private static List<MeshRenderer> DrawCalls =>
        [.. Scene.Roots.Select(root => root.Get<MeshRenderer>()).OfType<MeshRenderer>().OrderBy(it => it.SortingOrder)];

    /// <summary>
    /// The atlases alternate by index. Depths 0, 1, 0, 1 sort into two runs of one atlas each.
    /// Equal depths keep the order of creation, so nothing merges. With 0, 1, 2, 1 the second atlas
    /// lies between two boxes of the first, which makes three.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 1, 0, 1 }, 2)]
    [InlineData(new[] { 0, 0, 0, 0 }, 4)]
    [InlineData(new[] { 0, 1, 2, 1 }, 3)]
    public void Widgets_of_two_atlases_merge_where_their_depths_allow(int[] depths, int drawCalls)
    {
        var other = NewAtlas();
        for (var i = 0; i < depths.Length; i++)
        {
            var box = AddBox("Box");
            (box.Atlas, box.Depth) = (i % 2 == 0 ? Atlas : other, depths[i]);
        }

        Engine.Step();

        Assert.Equal(drawCalls, Root.DrawCallCount);
        Assert.Same(Atlas.Texture, DrawCalls[0].Material!.MainTexture);
    }

    [Fact]
    public void The_mesh_follows_moves_fades_and_removals()
    {
        var group = Add<Widget>("Group", 100, 0);
        var box = AddBox("Box", 10, 20, group);
        Engine.Step();
        // The box's centre is at 110, 20, and its first corner lies 50 units to the left and
        // below.
        Assert.Equal(new Vector3(60, -30, 0), DrawCalls[0].Mesh!.Vertices[0]);

        group.Transform.LocalScale = new Vector3(2);
        (group.Alpha, box.Alpha) = (0.5f, 0.4f);
        Engine.Step();
        // The scale applies around the group at 100, 0: 100 + 2 * (10 - 50) = 20 and 2 * (20 - 50)
        // = -60. The alphas multiply: 0.5 * 0.4 * 255 = 51.
        Assert.Equal(new Vector3(20, -60, 0), DrawCalls[0].Mesh!.Vertices[0]);
        Assert.Equal(51, DrawCalls[0].Mesh!.Colors[0].A);

        group.SceneObject.SetActive(false);
        Engine.Step();
        Assert.Empty(DrawCalls);
    }

    [Fact]
    public void Neither_a_still_screen_nor_scrolling_uploads_anything()
    {
        var view = AddScrollView(200, 200);
        AddBox("Box", parent: view);
        // The first step builds the mesh, and the second shows that an unchanged screen uploads
        // nothing.
        Engine.Step(2);
        Assert.Equal(new RenderStatistics(DrawCalls: 1, Triangles: 2, 0, 0), Graphics.Statistics);

        view.MoveBy(new Vector2(0, 33.3f));
        Engine.Step();

        Assert.Equal(0, Graphics.Statistics.MeshUploads);
        // Scrolling shifts the centre of the clip region and leaves the mesh alone. The last two
        // numbers are half the size of the view.
        Assert.Equal(new Vector4(0, -33.3f, 100, 100), DrawCalls[0].Material!.GetVector("_ClipRegion0"), Near);
    }

    /// <summary>
    /// The number in the name is the count of nested clip regions and stops at 3. A clip texture on
    /// the innermost panel takes precedence over counting.
    /// </summary>
    [Theory]
    [InlineData(1, false, "Hidden/Unlit/Transparent Colored 1")]
    [InlineData(2, false, "Hidden/Unlit/Transparent Colored 2")]
    [InlineData(5, false, "Hidden/Unlit/Transparent Colored 3")]
    [InlineData(2, true, "Hidden/Unlit/Transparent Colored (TextureClip)")]
    public void Nested_clipping_chooses_its_shader(int nesting, bool byTexture, string shader)
    {
        Panel panel = Root;
        for (var i = 0; i < nesting; i++)
        {
            panel = Add<Panel>("Window", parent: panel);
            panel.Clipping = Clipping.Soft;
        }

        (panel.Clipping, panel.ClipTexture) = (byTexture ? Clipping.Texture : Clipping.Soft, Texture.White);
        AddBox("Box", parent: panel);
        Engine.Step();

        Assert.Equal(shader, DrawCalls.Single().Material!.Shader!.Name);
    }

    /// <summary>
    /// A clip suffix or "Hidden/" in the name is stripped before the variants are formed, and with
    /// no regions the plain name is asked for. The host supplies none of them here, so the original
    /// shader has to come back.
    /// </summary>
    [Theory]
    [InlineData("Glow", 1, "Hidden/Glow 1|Glow 1|Glow (SoftClip)")]
    [InlineData("Hidden/Glow 1", 2, "Hidden/Glow 2|Glow 2")]
    [InlineData("Glow (SoftClip)", 0, "Glow")]
    [InlineData("GUI/Text Shader", 0, "Unlit/Text")]
    public void The_host_is_asked_for_each_variant_in_turn(string name, int regions, string asked)
    {
        var host = new RecordingHost();
        ToolkitHost.Current = host;
        var original = Shader.Parse($"#shader \"{name}\"\n#pass P\n#vertex\n#fragment\n", "test.shader");

        Assert.Same(original, ClipVariants.Choose(original, regions, hasClipTexture: false));
        Assert.Equal(asked.Split('|'), host.Heard);
    }

    /// <summary>
    /// The fill of 0.375 counts only in Filled mode, where it leaves 3,750 of 10,000. At width 6
    /// the slices have to shrink so as not to overlap, and at 0 no area may remain.
    /// </summary>
    [Theory]
    [InlineData(SpriteMode.Simple, FillDirection.Rightwards, 100, 10_000)]
    [InlineData(SpriteMode.Sliced, FillDirection.Rightwards, 100, 10_000)]
    [InlineData(SpriteMode.Sliced, FillDirection.Rightwards, 6, 600)]
    [InlineData(SpriteMode.Sliced, FillDirection.Rightwards, 0, 0)]
    [InlineData(SpriteMode.Filled, FillDirection.Downwards, 100, 3_750)]
    [InlineData(SpriteMode.Filled, FillDirection.Clockwise, 100, 3_750)]
    public void A_sprite_covers_its_share_once(SpriteMode mode, FillDirection fill, int width, int area)
    {
        var box = AddBox("Box");
        (box.SpriteName, box.Mode, box.FillDirection, box.FillAmount, box.Width) = ("frame", mode, fill, 0.375f, width);
        Engine.Step();

        var corners = box.Geometry.Vertices.ToArray();
        // Four vertices make a quad. Summing the areas reveals overlaps as too much and gaps as
        // too little.
        Assert.Equal(area, corners.Chunk(4).Sum(AreaOf), tolerance: 0.1);
        Assert.All(corners, corner => Assert.True(corner.Uv is { X: >= 0.5f and <= 1, Y: >= 0 and <= 0.5f }));
    }

    [Fact]
    public void A_missing_sprite_draws_nothing()
    {
        AddBox("Box").SpriteName = "absent";
        Engine.Step();

        Assert.Equal(0, Root.DrawCallCount);
    }

    [Fact]
    public void A_disabled_root_hides_the_panels_within_it()
    {
        AddBox("Box", parent: Add<Panel>("Inner"));
        Engine.Step();

        // Only the root is disabled. The box belongs to the inner panel, which stays enabled
        // itself but must go too.
        Root.Enabled = false;
        Engine.Step();

        Assert.Empty(DrawCalls);
    }

    [Fact]
    public void Fine_detail_stays_on_whole_pixels_while_it_scrolls_in_a_window_of_odd_size()
    {
        // Odd sizes put the centre of the screen between pixels and make the scale fractional, so
        // the corner would miss the pixel grid without snapping.
        Screen.Resize(1001, 777);
        var view = AddScrollView(200, 200);
        var detail = Add<SnappedSprite>("Detail", 10.3f, 7.7f, view);
        (detail.Atlas, detail.SpriteName, detail.Pivot) = (Atlas, "plain", Pivot.BottomLeft);

        view.MoveBy(new Vector2(0, 12.34f));
        Engine.Step();

        var corner = DrawCalls[0].Transform.TransformPoint(DrawCalls[0].Mesh!.Vertices[0]);
        var pixel = Root.GetInChildren<Camera>()!.WorldToScreen(corner).AsVector2();
        Assert.InRange(Vector2.Distance(pixel, Vector2.Round(pixel)), 0, 0.01f);
    }

    /// <summary>
    /// Passed to Assert.Equal as its comparer, to allow for rounding in the clip region.
    /// </summary>
    private static bool Near(Vector4 first, Vector4 second) => Vector4.Distance(first, second) < 0.001f;

    /// <summary>
    /// Takes half the cross product of the diagonals, so the vertices must run around the quad. For
    /// 100 by 100, the diagonals 100, 100 and 100, -100 give 20,000 / 2 = 10,000.
    /// </summary>
    private static float AreaOf(WidgetVertex[] quad)
    {
        var (first, second) = (quad[2].Position - quad[0].Position, quad[3].Position - quad[1].Position);
        return Math.Abs(first.X * second.Y - first.Y * second.X) / 2;
    }

    /// <summary>
    /// Turns on the snapping that the test of fine detail relies on.
    /// </summary>
    private sealed class SnappedSprite : Sprite
    {
        protected override bool SnapsToPixels => true;
    }
}
