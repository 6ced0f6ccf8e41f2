/*
 * Checks clipping, masking, depth and tint of widgets by the colours they leave on screen. The
 * constructor sets up a root whose 200 design units span the view, so 100 units equal 1 in the
 * probes' coordinates.
 */
using Quorrel.Toolkit.Sprites;
using Quorrel.Toolkit.Widgets;

namespace Quorrel.Desktop.Tests.Pictures;

public sealed class WidgetPictureTests : DrawingTest
{
    private readonly WidgetRoot root;

    public WidgetPictureTests()
    {
        (Camera.BackgroundColor, Camera.CullingMask) = (Color.Black, 0);
        root = WidgetRoot.Create("Root", cameraDepth: 1, z: 0);
        // A design of 200 units drawn on 64 pixels, below the floor that keeps text legible.
        (root.DesignWidth, root.DesignHeight, root.LeastPixelsPerUnit) = (200, 200, 0);
    }

    [Fact]
    public void Nested_windows_cut_and_fade_what_is_in_them()
    {
        var outer = AddWindow(root, Clipping.Soft, width: 100, height: 200);
        var inner = AddWindow(outer, Clipping.Soft, width: 200, height: 160);
        (outer.Softness, inner.Softness) = (Vector2.Zero, new Vector2(0, 80));
        AddSheet(inner, Color.Red);

        Engine.Step();

        AssertColor(Color.Red, x: 0.4f);
        AssertColor(Color.Black, x: 0.6f);
        AssertColor(new Color(0.5f, 0, 0), y: 0.4f);
        AssertColor(Color.Black, y: -0.9f);
    }

    [Fact]
    public void A_texture_masks_its_window()
    {
        var window = AddWindow(root, Clipping.Texture, width: 160, height: 160);
        window.ClipTexture = new Texture(2, 1) { Filter = TextureFilter.Point };
        // Only the right pixel is set to white, so the left half must stay hidden.
        window.ClipTexture.SetPixel(1, 0, (Color32)Color.White);
        AddSheet(window, Color.Green);

        Engine.Step();

        AssertColor(Color.Black, x: -0.4f);
        AssertColor(Color.Green, x: 0.4f);
        AssertColor(Color.Black, x: 0.9f);
    }

    [Fact]
    public void A_deeper_widget_covers_the_others_and_a_tint_can_brighten_it()
    {
        // Added first, so only its depth puts it on top. The tint doubles 0.4 and 0.2 to 0.8 and
        // 0.4.
        var top = AddSheet(root, new Color(0.4f, 0.2f, 0));
        (top.Depth, top.Tint) = (1, new Color(2, 2, 2));
        AddSheet(root, Color.Blue);

        Engine.Step();

        AssertColor(new Color(0.8f, 0.4f, 0));
    }

    private static Panel AddWindow(Panel parent, Clipping clipping, int width, int height) =>
        new SceneObject("Window", parent.Transform).Add<Panel>(
            window => (window.Clipping, window.Width, window.Height) = (clipping, width, height));

    private static TextureWidget AddSheet(Panel parent, Color color) =>
        new SceneObject("Sheet", parent.Transform).Add<TextureWidget>(
            sheet => (sheet.Texture, sheet.Color, sheet.Width, sheet.Height) = (Texture.White, color, 400, 400));
}
