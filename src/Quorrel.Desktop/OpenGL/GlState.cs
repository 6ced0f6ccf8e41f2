/*
 * Keeps the last render state and scissor that were set, and calls OpenGL only when a different
 * one is asked for. Blending, culling, depth and offset change together in Apply, while the
 * scissor is compared and set by itself. This holds only as long as these settings are changed
 * through this object alone; a direct call elsewhere would make a later request look already met.
 */
using Quorrel.Engine.Rendering.Backend;
using Quorrel.Engine.Rendering.Shading;
using Silk.NET.OpenGL;

namespace Quorrel.Desktop.OpenGL;

/// <summary>Sets the context's render state, and leaves it alone while the same one is wanted.</summary>
internal sealed class GlState
{
    private readonly GL gl;
    /// <summary>
    /// Null until the first Apply, so that the first state is sent whatever it is.
    /// </summary>
    private RenderState? current;
    /// <summary>
    /// Null means no limit, which is also how a new context begins.
    /// </summary>
    private PixelRect? scissor;

    public GlState(GL gl)
    {
        this.gl = gl;
        // Triangles that run clockwise on screen face the viewer, the reverse of OpenGL's default;
        // culling in Apply depends on it.
        gl.FrontFace(FrontFaceDirection.CW);
        gl.Disable(EnableCap.Dither);
    }

    /// <summary>Clearing obeys the depth mask too.</summary>
    public void AllowDepthWrites() => Apply(RenderState.Opaque);

    public void SetScissor(PixelRect? area)
    {
        if (area == scissor)
        {
            return;
        }

        scissor = area;
        Switch(EnableCap.ScissorTest, area is not null);
        if (area is { } inside)
        {
            // OpenGL rejects a negative size and would keep the old area. A width of -5 becomes 0
            // instead, and nothing is drawn.
            gl.Scissor(inside.X, inside.Y, (uint)Math.Max(inside.Width, 0), (uint)Math.Max(inside.Height, 0));
        }
    }

    public void Apply(in RenderState state)
    {
        if (state == current)
        {
            return;
        }

        current = state;
        Switch(EnableCap.Blend, state.Blends);
        gl.BlendFunc(ToGl(state.Source), ToGl(state.Destination));
        Switch(EnableCap.CullFace, state.Cull != CullMode.Off);
        gl.CullFace(state.Cull == CullMode.Front ? TriangleFace.Front : TriangleFace.Back);
        // OpenGL writes depth only while the test is enabled. A state that always passes but
        // writes depth therefore keeps it on, with a function that lets everything through.
        Switch(EnableCap.DepthTest, state.DepthTest != DepthTest.Always || state.WritesDepth);
        gl.DepthFunc(ToGl(state.DepthTest));
        gl.DepthMask(state.WritesDepth);
        Switch(EnableCap.PolygonOffsetFill, state.OffsetFactor != 0 || state.OffsetUnits != 0);
        gl.PolygonOffset(state.OffsetFactor, state.OffsetUnits);
    }

    /// <summary>
    /// A factor not listed here counts as one.
    /// </summary>
    private static BlendingFactor ToGl(BlendFactor factor) => factor switch
    {
        BlendFactor.Zero => BlendingFactor.Zero,
        BlendFactor.SrcColor => BlendingFactor.SrcColor,
        BlendFactor.OneMinusSrcColor => BlendingFactor.OneMinusSrcColor,
        BlendFactor.SrcAlpha => BlendingFactor.SrcAlpha,
        BlendFactor.OneMinusSrcAlpha => BlendingFactor.OneMinusSrcAlpha,
        BlendFactor.DstColor => BlendingFactor.DstColor,
        BlendFactor.OneMinusDstColor => BlendingFactor.OneMinusDstColor,
        BlendFactor.DstAlpha => BlendingFactor.DstAlpha,
        BlendFactor.OneMinusDstAlpha => BlendingFactor.OneMinusDstAlpha,
        _ => BlendingFactor.One,
    };

    /// <summary>
    /// A test not listed here lets everything pass.
    /// </summary>
    private static DepthFunction ToGl(DepthTest test) => test switch
    {
        DepthTest.Less => DepthFunction.Less,
        DepthTest.LEqual => DepthFunction.Lequal,
        DepthTest.Equal => DepthFunction.Equal,
        DepthTest.GEqual => DepthFunction.Gequal,
        DepthTest.Greater => DepthFunction.Greater,
        _ => DepthFunction.Always,
    };

    private void Switch(EnableCap capability, bool on)
    {
        if (on)
        {
            gl.Enable(capability);
        }
        else
        {
            gl.Disable(capability);
        }
    }
}
