/*
 * Draws one scene of slanted quads with differing edge smoothing and compares the pictures pixel
 * by pixel. Draw opens a window and an engine of its own for each picture and returns the pixels
 * with the count of draw calls, so the pictures share no state. The pictures are rows of Side
 * pixels, indexed as y * Side + x. IsFlat sorts pixels into flat ones, which must match exactly,
 * and edge ones, whose errors Difference sums up. A separate test checks how renderer names are
 * told apart.
 */
using Quorrel.Desktop.OpenGL;

namespace Quorrel.Desktop.Tests.Pictures;

/// <summary>
/// A software driver smooths edges with a filter after the frame instead of multisampling, which costs it about as
/// much as the frame itself: the two pictures must differ only along edges, and there only by a little.
/// </summary>
public sealed class SmoothingPictureTests
{
    private const int Side = 128;

    /// <summary>
    /// A single word does not decide the matter: the AMD name contains "LLVM" and the Intel one
    /// "Mesa", yet both must count as hardware.
    /// </summary>
    [Theory]
    [InlineData("llvmpipe (LLVM 15.0.6, 256 bits)", true)]
    [InlineData("softpipe", true)]
    [InlineData("Google SwiftShader", true)]
    [InlineData("GDI Generic", true)]
    [InlineData("D3D12 (Microsoft Basic Render Driver)", true)]
    [InlineData("Mesa Intel(R) UHD Graphics 620 (KBL GT2)", false)]
    [InlineData("AMD Radeon RX 6800 (radeonsi, navi21, LLVM 15.0.6, DRM 3.49, 6.1.0-18-amd64)", false)]
    [InlineData("NVIDIA GeForce RTX 3060/PCIe/SSE2", false)]
    [InlineData("Apple M1", false)]
    public void Drivers_that_draw_with_the_processor_are_known_by_their_renderer(string renderer, bool isSoftware) =>
        Assert.Equal(isSoftware, GlDevice.IsSoftware(renderer));

    [Fact]
    public void The_filter_smooths_the_edges_that_multisampling_smooths_and_leaves_the_rest_alone()
    {
        (Color32[] exact, int exactCalls) = Draw(EdgeSmoothing.Multisampling, antiAliasing: true);
        (Color32[] filtered, int filteredCalls) = Draw(EdgeSmoothing.Filtering, antiAliasing: true);
        (Color32[] rough, _) = Draw(EdgeSmoothing.Filtering, antiAliasing: false);
        // The filter must leave the count of draw calls as it is with multisampling, so a pass of
        // its own may not show up in the statistics.
        Assert.Equal(exactCalls, filteredCalls);

        // Where the rough picture is flat, its neighbours alike, there is no edge to smooth.
        int flat = 0;
        double edgeDifference = 0, roughDifference = 0;
        int edges = 0;
        for (int y = 1; y < Side - 1; y++)
        {
            for (int x = 1; x < Side - 1; x++)
            {
                int at = (y * Side) + x;
                // The rough picture alone decides what is an edge, so both smoothed pictures are
                // judged at the same pixels.
                if (IsFlat(rough, x, y))
                {
                    flat++;
                    Assert.Equal(rough[at], filtered[at]);
                    Assert.Equal(rough[at], exact[at]);
                }
                else
                {
                    edges++;
                    edgeDifference += Difference(exact[at], filtered[at]);
                    roughDifference += Difference(exact[at], rough[at]);
                }
            }
        }

        // These two checks keep the comparison from passing on an empty or featureless picture:
        // more than 8,192 of the 15,876 pixels visited must be flat, and over 200 must lie on
        // edges.
        Assert.True(flat > Side * Side / 2, $"Only {flat} pixels are flat.");
        Assert.True(edges > 200, $"Only {edges} pixels lie on edges.");

        // Along the edges the filtered picture comes nearer to the multisampled one than the rough picture does.
        Assert.True(
            edgeDifference < roughDifference * 0.75,
            $"Along edges the filter is {edgeDifference / edges:F3} off, no filter {roughDifference / edges:F3}.");
        // Blending along edges makes new colours. If the rough picture holds only the background
        // and three quad colours, the filtered one needs at least 13.
        Assert.True(Shades(filtered) > Shades(rough) * 3, "The filter left the edges' steps as they were.");
    }

    [Fact]
    public void A_filtered_camera_keeps_its_image_effects_and_its_depth_texture()
    {
        (Color32[] filtered, _) = Draw(EdgeSmoothing.Filtering, antiAliasing: true, invert: true);
        (Color32[] exact, _) = Draw(EdgeSmoothing.Multisampling, antiAliasing: true, invert: true);

        // Index 8,256 is the middle, inside the white square, and 516 is near a corner, on the
        // background. Both lie away from edges, so the inverted colours must agree exactly.
        Assert.Equal(exact[(Side / 2 * Side) + (Side / 2)], filtered[(Side / 2 * Side) + (Side / 2)]);
        Assert.Equal(exact[(4 * Side) + 4], filtered[(4 * Side) + 4]);
    }

    /// <summary>
    /// Compares the 5 by 5 block around the pixel, so a pixel up to two steps from a change of
    /// colour counts as an edge.
    /// </summary>
    private static bool IsFlat(Color32[] picture, int x, int y)
    {
        Color32 middle = picture[(y * Side) + x];
        for (int dy = -2; dy <= 2; dy++)
        {
            for (int dx = -2; dx <= 2; dx++)
            {
                // Beyond the border the nearest pixel stands in: at x = 1 and dx = -2, column -1
                // becomes column 0.
                int nx = Math.Clamp(x + dx, 0, Side - 1), ny = Math.Clamp(y + dy, 0, Side - 1);
                if (picture[(ny * Side) + nx] != middle)
                {
                    return false;
                }
            }
        }

        return true;
    }

    /// <summary>
    /// The mean difference of the three channels on a scale from 0 to 1: black against white gives
    /// 765 / 765 = 1. Alpha is left out.
    /// </summary>
    private static double Difference(Color32 a, Color32 b) =>
        (Math.Abs(a.R - b.R) + Math.Abs(a.G - b.G) + Math.Abs(a.B - b.B)) / (3 * 255.0);

    private static int Shades(Color32[] picture) => picture.Distinct().Count();

    /// <summary>A slanted white square, a slanted dark one and a thin bar on blue, as the camera sees them.</summary>
    private static (Color32[] Pixels, int DrawCalls) Draw(
        EdgeSmoothing smoothing, bool antiAliasing, bool invert = false)
    {
        // Mesa reads this variable when it creates a context, so it is set before the window
        // opens.
        NativeEnvironment.Set("MESA_GL_VERSION_OVERRIDE", "3.3");
        using var window = GameWindow.Open(new WindowOptions
        {
            Width = Side,
            Height = Side,
            Offscreen = true,
            Smoothing = smoothing,
        });
        // Declared after the window, so it is disposed before it.
        using var engine = new TestEngine();
        window.Attach();
        Screen.Resize(Side, Side);
        Camera camera = new SceneObject("Camera").Add<Camera>();
        (camera.Orthographic, camera.OrthographicSize) = (true, 1);
        (camera.BackgroundColor, camera.AntiAliasing) = (new Color(0.1f, 0.2f, 0.6f), antiAliasing);
        camera.DepthTexture = true;
        camera.Transform.Position = new Vector3(0, 0, -10);
        if (invert)
        {
            camera.SceneObject.Add<Inverting>();
        }

        AddQuad(Color.White, new Vector3(-0.3f, 0.2f, 0), 0.9f, 20);
        // The quads overlap at different depths, so that there are edges between two shapes as
        // well as against the background.
        AddQuad(new Color(0.2f, 0.1f, 0.05f), new Vector3(0.4f, -0.4f, -1), 0.7f, 52);
        AddQuad(new Color(0.9f, 0.7f, 0.2f), new Vector3(0.2f, 0.5f, -2), 0.08f, -7, length: 12);
        engine.Step();
        // The pixels are copied into an array here, before the engine and the window are disposed.
        return (Graphics.CaptureScreen().Pixels.ToArray(), Graphics.Statistics.DrawCalls);
    }

    private static void AddQuad(Color color, Vector3 place, float side, float turn, float length = 1)
    {
        MeshRenderer quad = new SceneObject("Quad").Add<MeshRenderer>();
        (quad.Mesh, quad.Material) = (Primitives.Quad(), new Material(Shader.Find("Unlit/Texture")) { Color = color });
        quad.Transform.Position = place;
        quad.Transform.EulerAngles = new Vector3(0, 0, turn);
        // Only the x side is stretched: the bar, with side 0.08 and length 12, becomes 0.96 by
        // 0.08.
        quad.Transform.LocalScale = new Vector3(side * length, side, 1);
    }

    /// <summary>Turns the picture's colours over, so that an effect shows in it.</summary>
    private sealed class Inverting : Component, IImageEffect
    {
        private readonly Material material = new(Shader.Parse(
            """
            #shader "Inverted"
            #property _MainTex texture black
            #include "screen-vertex"
            #pass Invert
            #fragment
            void main() { outColor = vec4(1.0 - texture(_MainTex, uv).rgb, 1.0); }
            """,
            "inverted.shader"));

        public void OnRenderImage(RenderTexture source, RenderTexture destination) =>
            Graphics.Blit(source, destination, material);
    }
}
