using Quorrel.Engine.Collections;
using Quorrel.Engine.Rendering.Backend;
using Quorrel.Engine.Rendering.Shading;

namespace Quorrel.Engine.Rendering.Pipeline;

/// <summary>One engine's rendering: its device, what there is to draw, and the drawing of each frame.</summary>
internal sealed class RenderContext
{
    private readonly ShaderBindings bindings;
    private RenderTexture? screen;
    private RenderStatistics statistics;

    public RenderContext()
    {
        bindings = new ShaderBindings(this);
        Blitter = new Blitter(this);
        CameraPainter = new CameraPainter(this);
        Runtime.Current.Subscribe(FramePhase.Drawing, DrawFrame);
    }

    public static RenderContext Current => Runtime.Local<RenderContext>();

    public IGraphicsDevice Device { get; set; } = new HeadlessGraphics();

    public ref RenderStatistics Statistics => ref statistics;

    public ShaderValues Globals { get; } = new();

    public RenderTexturePool Pool { get; } = new();

    public Blitter Blitter { get; }

    public CameraPainter CameraPainter { get; }

    public List<Camera> Cameras { get; } = [];

    public List<Light> Lights { get; } = [];

    public Roster<Renderer> Renderers { get; } = new();

    /// <summary>What a null destination means just now.</summary>
    public RenderTexture CurrentPicture => CameraPainter.Picture ?? ScreenTarget;

    public RenderTexture ScreenTarget
    {
        get
        {
            if (screen is null || screen.Width != Screen.Width || screen.Height != Screen.Height)
            {
                screen?.DestroyNow();
                screen = new RenderTexture(Screen.Width, Screen.Height, hasDepth: true) { Name = "Screen" };
            }

            return screen;
        }
    }

    /// <summary>The enabled cameras, from the lowest depth up.</summary>
    public void CollectCameras(List<Camera> sorted)
    {
        sorted.AddRange(Cameras);
        sorted.Sort(static (a, b) => (a.Depth, a.Id).CompareTo((b.Depth, b.Id)));
    }

    public void SetTarget(RenderTexture target)
    {
        target.Prepare(this);
        Device.SetTarget(target);
        Globals.Vectors[Uniforms.TargetSize] =
            new Vector4(target.Width, target.Height, 1f / target.Width, 1f / target.Height);
    }

    /// <summary>Prepares the device for draws with a pass, or with the error shader if it does not compile.</summary>
    public void SetPass(in PassChoice choice)
    {
        bindings.Select(choice.Block, choice.Material, choice.Pass.Shader);
        if (!Device.SetPass(choice.Pass, choice.Variant, choice.State, bindings))
        {
            Device.SetPass(ShaderLibrary.Current.Error.Passes[0], choice.Variant, choice.State, bindings);
        }
    }

    /// <param name="counts">Whether the draw counts in the statistics: not one that finishes a picture.</param>
    public void Draw(Mesh mesh, int submesh, ReadOnlySpan<Matrix4x4> matrices, int instances = 1, bool counts = true)
    {
        Device.Draw(mesh, submesh, matrices);
        if (!counts)
        {
            return;
        }

        statistics.DrawCalls++;
        statistics.Triangles += mesh.GetTriangles(submesh).Length / 3 * instances;
    }

    private void DrawFrame()
    {
        statistics = default;
        Globals.SetFloat(Uniforms.Time, Time.Now);
        using var cameras = new BorrowedList<Camera>();
        CollectCameras(cameras.Items);
        if (cameras.Items.Find(static camera => camera.Target is null) is not { ClearMode: ClearMode.Color })
        {
            Graphics.Clear(ScreenTarget, Color.Black, depth: 1);
        }

        foreach (Camera camera in cameras.Items)
        {
            // A listener of an earlier camera may have switched this one off.
            if (camera.IsActiveAndEnabled)
            {
                Guarded.Call(static camera => camera.Render(), camera);
            }
        }

        Pool.EndFrame();
    }
}
