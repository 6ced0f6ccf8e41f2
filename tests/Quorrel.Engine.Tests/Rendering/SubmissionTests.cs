/*
 * Checks at which point of a frame the engine submits its work to the graphics device. The
 * constructor swaps in a Journal, which notes draws and submissions as text and hands the other
 * calls to a headless device. AddSquare turns each letter of a case into a square whose mesh bears
 * that letter as its name, so after one step the journal's text can be compared with the expected
 * order.
 */
using Quorrel.Engine.Rendering.Backend;
using Quorrel.Engine.Rendering.Shading;

namespace Quorrel.Engine.Tests.Rendering;

public sealed class SubmissionTests : EngineTest
{
    private readonly Journal journal = new();

    public SubmissionTests()
    {
        new SceneObject("Camera").Add<Camera>();
        Graphics.Use(journal);
    }

    // Each letter is a square: g in a ground's queue, o in the geometry's, t a transparent one; "|" is a submission.
    [Theory]
    [InlineData("goo", "g|oo")]
    [InlineData("ggot", "gg|ot")]
    [InlineData("oot", "oot")]
    [InlineData("gg", "gg")]
    [InlineData("gt", "gt")]
    public void The_ground_is_submitted_before_what_stands_on_it_is_sent(string squares, string drawn)
    {
        for (int i = 0; i < squares.Length; i++)
        {
            AddSquare(squares[i], i);
        }

        // One frame is drawn with the whole scene in place, so the text holds that frame alone.
        Engine.Step();

        // A bar is expected only where opaque geometry follows ground: "ggot" gives "gg|ot", but
        // "gg" and "gt" give none. A submission at the end of the frame would also show here as a
        // trailing bar and fail the case.
        Assert.Equal(drawn, journal.Text);
    }

    private static void AddSquare(char kind, int index) =>
        new SceneObject("Square").Add<MeshRenderer>(square =>
        {
            var material = new Material(Shader.Find(kind == 't' ? "Unlit/Transparent" : "Unlit/Texture"))
            {
                // A colour of its own, so that no two squares share a call.
                Color = new Color(index / 10f, 0, 1, kind == 't' ? 0.5f : 1),
            };
            if (kind == 'g')
            {
                // Ten below the geometry's queue is enough to count as ground and be drawn before
                // the other squares.
                material.RenderQueue = RenderQueues.Geometry - 10;
            }

            var mesh = Primitives.Quad();
            // The journal writes the mesh's name for each draw, so the name has to be the letter
            // of the square.
            mesh.Name = kind.ToString();
            (square.Mesh, square.Material) = (mesh, material);
            square.Transform.Position = new Vector3(index - 1, 0, 10 + index);
        });

    /// <summary>A device that writes down what it draws and when it is asked to start on it.</summary>
    private sealed class Journal : IGraphicsDevice
    {
        /// <summary>
        /// Answers the properties and takes the uploads, targets and passes, so that the engine can
        /// run a normal frame without a real device.
        /// </summary>
        private readonly HeadlessGraphics device = new();
        private readonly System.Text.StringBuilder text = new();

        public string Text => text.ToString();

        public GraphicsApi Api => device.Api;

        public int Samples => device.Samples;

        public int ShadowMapSize => device.ShadowMapSize;

        public void Upload(Mesh mesh, MeshChannels changed) => device.Upload(mesh, changed);

        public void Upload(Texture texture, int firstRow, int rowCount) => device.Upload(texture, firstRow, rowCount);

        public void Allocate(RenderTexture texture) => device.Allocate(texture);

        public void SetTarget(RenderTexture target) => device.SetTarget(target);

        public void Clear(Color? color, float? depth) => device.Clear(color, depth);

        public void SetScissor(PixelRect? area) => device.SetScissor(area);

        public bool SetPass(ShaderPass pass, ShaderVariant variant, in RenderState state, ShaderBindings bindings) =>
            device.SetPass(pass, variant, state, bindings);

        /// <summary>
        /// Writes one letter per call however many matrices come with it, so squares drawn together
        /// would show up as a single letter. The call is not passed on.
        /// </summary>
        public void Draw(Mesh mesh, int submesh, ReadOnlySpan<Matrix4x4> matrices) => text.Append(mesh.Name);

        public void Submit() => text.Append('|');

        public void CopyColor(RenderTexture source, RenderTexture destination) =>
            device.CopyColor(source, destination);

        public void CopyDepth(RenderTexture source, RenderTexture destination) =>
            device.CopyDepth(source, destination);

        public void CopyDepth(RenderTexture source, RenderTexture destination, PixelRect area, int toX, int toY) =>
            device.CopyDepth(source, destination, area, toX, toY);

        public void ReadPixels(RenderTexture source, Span<Color32> pixels) => device.ReadPixels(source, pixels);
    }
}
