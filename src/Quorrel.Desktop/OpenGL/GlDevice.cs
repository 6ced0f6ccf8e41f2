/*
 * Carries out the engine's drawing commands by turning each into OpenGL calls. Meshes, textures
 * and shaders get their device copies when first uploaded or used, while a render texture needs
 * Allocate before it can be a target or take part in a copy. A frame goes through SetTarget,
 * Clear, SetPass and Draw in that order, since Draw relies on the program that SetPass chose.
 * Render state and scissor go through one GlState, whose memory of them must match the context.
 * The current target's framebuffer is remembered so that it can be bound again after allocations
 * and copies.
 */
using System.Runtime.InteropServices;
using Quorrel.Engine.Rendering.Backend;
using Quorrel.Engine.Rendering.Shading;
using Silk.NET.OpenGL;
using Texture = Quorrel.Engine.Rendering.Textures.Texture;

namespace Quorrel.Desktop.OpenGL;

/// <summary>Draws with OpenGL 3.3, in the context that is current on the main thread.</summary>
internal sealed class GlDevice : IGraphicsDevice
{
    private const int WantedSamples = 4;

    /// <summary>What drivers that draw with the processor call their renderer, in part.</summary>
    private static readonly string[] SoftwareRenderers =
    [
        "llvmpipe", "softpipe", "swrast", "Software Rasterizer", "SwiftShader", "GDI Generic",
        "Apple Software Renderer", "Basic Render Driver",
    ];

    private readonly GL gl;
    private readonly GlState state;
    /// <summary>
    /// The vertex array of each mesh points at this one buffer, so its name has to stay the same;
    /// only its contents are replaced.
    /// </summary>
    private readonly uint instanceBuffer;
    /// <summary>
    /// Null before the first SetPass, and after one whose shader did not compile.
    /// </summary>
    private GlProgram? program;
    private uint framebuffer;
    /// <summary>
    /// The fence of the last finished frame, or zero before there is one.
    /// </summary>
    private nint frameUnderWay;

    /// <param name="smoothing">How pictures are anti-aliased; by default, as suits the driver.</param>
    public GlDevice(GL gl, EdgeSmoothing? smoothing = null)
    {
        this.gl = gl;
        state = new GlState(gl);
        instanceBuffer = gl.GenBuffer();
        // Vertex arrays read their model attributes from this buffer even in draws that are not
        // instanced, so it holds one matrix before the first draw.
        SetInstances([Matrix4x4.Identity]);
        GlMesh.SetMissingChannelValues(gl);
        bool isSoftware = IsSoftware(gl.GetStringS(StringName.Renderer) ?? "");
        Smoothing = smoothing ?? (isSoftware ? EdgeSmoothing.Filtering : EdgeSmoothing.Multisampling);
        // The driver's limit caps the count: a limit of 8 gives 4, a limit of 2 gives 2, and a
        // limit of 0 still gives 1.
        Samples = Smoothing == EdgeSmoothing.Filtering
            ? 1
            : Math.Clamp(gl.GetInteger((GetPName)GLEnum.MaxSamples), 1, WantedSamples);
    }

    public GraphicsApi Api => GraphicsApi.OpenGL;

    public int Samples { get; }

    public EdgeSmoothing Smoothing { get; }

    public int ShadowMapSize => 2048;

    /// <summary>
    /// The first upload has to flag every channel that the mesh fills, because an unflagged one
    /// would be read from a buffer that was never given data.
    /// </summary>
    public void Upload(Mesh mesh, MeshChannels changed) =>
        ((GlMesh)(mesh.DeviceCopy ??= new GlMesh(gl, instanceBuffer))).Upload(mesh, changed);

    public void Upload(Texture texture, int firstRow, int rowCount) =>
        ((GlTexture)(texture.DeviceCopy ??= GlTexture.ForPixels(gl, texture))).Upload(texture, firstRow, rowCount);

    public void Allocate(RenderTexture texture)
    {
        // Making the target leaves its framebuffer bound, so the current one is bound again
        // afterwards; otherwise later draws would land in the new texture.
        texture.DeviceCopy = new GlTarget(gl, texture);
        RestoreTarget();
    }

    public void SetTarget(RenderTexture target)
    {
        // Kept beyond this call because RestoreTarget binds it again after copies. The viewport
        // needs no such care, as copies leave it alone.
        framebuffer = FramebufferOf(target);
        RestoreTarget();
        gl.Viewport(0, 0, (uint)target.Width, (uint)target.Height);
    }

    /// <summary>
    /// A null leaves that buffer as it is. The scissor limits clearing too, so an area that is
    /// still set confines it.
    /// </summary>
    public void Clear(Color? color, float? depth)
    {
        ClearBufferMask buffers = ClearBufferMask.None;
        if (color is { } wipe)
        {
            gl.ClearColor(wipe.R, wipe.G, wipe.B, wipe.A);
            buffers |= ClearBufferMask.ColorBufferBit;
        }

        if (depth is { } distance)
        {
            // After a pass that writes no depth the mask is still off, and the depth would stay
            // uncleared. Going through the state object keeps its memory true, so the next pass
            // sets its own state again.
            state.AllowDepthWrites();
            gl.ClearDepth(distance);
            buffers |= ClearBufferMask.DepthBufferBit;
        }

        gl.Clear(buffers);
    }

    public void SetScissor(PixelRect? area) => state.SetScissor(area);

    /// <summary>
    /// Returns false if the pass has no program, in which case nothing may be drawn with it. The
    /// bindings are read here, so values changed later take effect only at the next call.
    /// </summary>
    public bool SetPass(ShaderPass pass, ShaderVariant variant, in RenderState renderState, ShaderBindings bindings)
    {
        program = ((GlShader)(pass.Shader.DeviceCopy ??= new GlShader(gl))).ProgramFor(pass, variant);
        program?.Use(bindings);
        state.Apply(renderState);
        return program is not null;
    }

    /// <summary>
    /// Needs a mesh that was uploaded and a SetPass that returned true. Three matrices become three
    /// instances in an instanced variant; otherwise they fill three elements of a uniform array and
    /// the mesh is drawn as one instance.
    /// </summary>
    public void Draw(Mesh mesh, int submesh, ReadOnlySpan<Matrix4x4> matrices)
    {
        var geometry = (GlMesh)mesh.DeviceCopy!;
        if (program!.Variant == ShaderVariant.Instanced)
        {
            SetInstances(matrices);
            geometry.Draw(submesh, matrices.Length);
        }
        else
        {
            program.SetModels(matrices);
            geometry.Draw(submesh, instances: 1);
        }
    }

    /// <summary>
    /// Hands the commands to the driver without waiting for them to be carried out.
    /// </summary>
    public void Submit() => gl.Flush();

    /// <summary>
    /// The rectangle of the source is used on both sides, so nothing is scaled. Copying from a
    /// multisampled texture to a plain one resolves its samples.
    /// </summary>
    public void CopyColor(RenderTexture source, RenderTexture destination) =>
        Copy(source, FramebufferOf(destination), ClearBufferMask.ColorBufferBit);

    /// <summary>
    /// OpenGL refuses to copy depth between different depth formats, so a shadow map of 16 bits
    /// cannot be copied to a target of 24.
    /// </summary>
    public void CopyDepth(RenderTexture source, RenderTexture destination) =>
        Copy(source, FramebufferOf(destination), ClearBufferMask.DepthBufferBit);

    public void CopyDepth(RenderTexture source, RenderTexture destination, PixelRect area, int toX, int toY)
    {
        // Only the corner moves and the size stays: an area of 512 by 512 at (0, 0), sent to (512,
        // 0), fills x from 512 to 1024.
        var to = area with { X = toX, Y = toY };
        Copy(FramebufferOf(source), area, FramebufferOf(destination), to, ClearBufferMask.DepthBufferBit);
    }

    /// <summary>Copies a picture into the window's own buffer.</summary>
    public void CopyToWindow(RenderTexture source) => Copy(source, destination: 0, ClearBufferMask.ColorBufferBit);

    /// <summary>
    /// Waits for the drawing of the frame before, which otherwise piles up when no window takes the frames. The
    /// latest frame goes on being drawn meanwhile, while the next one is prepared.
    /// </summary>
    public void FinishFrame()
    {
        // The fence comes after all of this frame's commands, and the flush makes sure that it
        // reaches the driver. The call for frame 3 waits for the fence of frame 2, then keeps that
        // of frame 3 for the next call.
        nint latest = gl.FenceSync(SyncCondition.SyncGpuCommandsComplete, SyncBehaviorFlags.None);
        gl.Flush();
        if (frameUnderWay != 0)
        {
            gl.ClientWaitSync(frameUnderWay, SyncObjectMask.Bit, ulong.MaxValue);
            gl.DeleteSync(frameUnderWay);
        }

        frameUnderWay = latest;
    }

    /// <summary>
    /// Waits until the source is drawn. The span needs room for width times height pixels, and the
    /// bottom row comes first. OpenGL does not read a multisampled framebuffer this way, so such a
    /// picture is first copied to a plain one.
    /// </summary>
    public void ReadPixels(RenderTexture source, Span<Color32> pixels)
    {
        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, FramebufferOf(source));
        Span<byte> bytes = MemoryMarshal.AsBytes(pixels);
        gl.ReadPixels(0, 0, (uint)source.Width, (uint)source.Height, PixelFormat.Rgba, PixelType.UnsignedByte, bytes);
    }

    /// <summary>Whether a renderer, by its name such as "llvmpipe (LLVM 15.0.6)", draws with the processor.</summary>
    internal static bool IsSoftware(string renderer) =>
        Array.Exists(SoftwareRenderers, name => renderer.Contains(name, StringComparison.OrdinalIgnoreCase));

    private static uint FramebufferOf(RenderTexture texture) => ((GlTarget)texture.DeviceCopy!).Framebuffer;

    private void Copy(RenderTexture source, uint destination, ClearBufferMask buffers)
    {
        var whole = new PixelRect(0, 0, source.Width, source.Height);
        Copy(FramebufferOf(source), whole, destination, whole, buffers);
    }

    // Copies obey the scissor too, which is lifted for them.
    private void Copy(uint source, PixelRect from, uint destination, PixelRect to, ClearBufferMask buffers)
    {
        // The area is not put back after the copy, so whoever still needs one sets it again.
        state.SetScissor(null);
        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, source);
        gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, destination);
        // Depth can be copied only with the nearest filter, and as both rectangles have the same
        // size, colours need no other.
        gl.BlitFramebuffer(
            from.X, from.Y, from.Right, from.Top, to.X, to.Y, to.Right, to.Top, buffers, BlitFramebufferFilter.Nearest);
        RestoreTarget();
    }

    // The target of an earlier frame may be gone by now.
    private void RestoreTarget() =>
        gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, gl.IsFramebuffer(framebuffer) ? framebuffer : 0);

    private void SetInstances(ReadOnlySpan<Matrix4x4> matrices)
    {
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, instanceBuffer);
        // Fresh storage on each call lets draws already issued keep the matrices they were given.
        gl.BufferData(BufferTargetARB.ArrayBuffer, matrices, BufferUsageARB.StreamDraw);
    }
}
