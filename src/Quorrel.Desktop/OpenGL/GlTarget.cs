/*
 * Builds the framebuffer behind a render texture, choosing for each attachment between a texture,
 * which shaders can read, and a renderbuffer, which they cannot. Colour is readable unless it is
 * multisampled, and depth is readable only in a shadow map or where there is no colour. The
 * constructor makes all of it at once, and Dispose releases it together.
 */
using Silk.NET.OpenGL;

namespace Quorrel.Desktop.OpenGL;

/// <summary>A render texture on the device: a framebuffer and what is attached to it.</summary>
internal sealed class GlTarget : IDisposable
{
    private const FramebufferTarget Both = FramebufferTarget.Framebuffer;

    private readonly GL gl;
    private readonly List<uint> renderbuffers = [];
    /// <summary>
    /// Stays null when the colours are multisampled, and Readable then throws.
    /// </summary>
    private GlTexture? readable;

    /// <summary>Leaves the new framebuffer bound.</summary>
    public GlTarget(GL gl, RenderTexture texture)
    {
        this.gl = gl;
        Framebuffer = gl.GenFramebuffer();
        gl.BindFramebuffer(Both, Framebuffer);
        if (texture.HasColor)
        {
            bool isHdr = texture.Format == RenderTextureFormat.Hdr;
            InternalFormat format = isHdr ? InternalFormat.Rgba16f : InternalFormat.Rgba8;
            Attach(texture, FramebufferAttachment.ColorAttachment0, format, isRead: texture.Samples == 1);
        }
        else
        {
            // With no colour attached, OpenGL 3.3 counts the framebuffer as complete only if it
            // neither draws to nor reads from a colour buffer.
            gl.DrawBuffer(DrawBufferMode.None);
            gl.ReadBuffer(ReadBufferMode.None);
        }

        if (texture.Format == RenderTextureFormat.Shadow)
        {
            Attach(texture, FramebufferAttachment.DepthAttachment, InternalFormat.DepthComponent16, isRead: true);
            Readable.ReadByComparison();
        }
        else if (texture.HasDepth)
        {
            // Beside colours the depth goes to a renderbuffer, so that the colours remain what
            // Readable returns.
            Attach(texture, FramebufferAttachment.DepthAttachment, InternalFormat.DepthComponent24, !texture.HasColor);
        }
    }

    public uint Framebuffer { get; }

    /// <summary>What shaders read: the colours, or the depths where there is nothing else.</summary>
    public GlTexture Readable => readable ?? throw new InvalidOperationException("A multisampled texture is not read.");

    public void Dispose()
    {
        gl.DeleteFramebuffer(Framebuffer);
        renderbuffers.ForEach(gl.DeleteRenderbuffer);
        readable?.Dispose();
    }

    private void Attach(RenderTexture texture, FramebufferAttachment place, InternalFormat format, bool isRead)
    {
        if (isRead)
        {
            readable = new GlTexture(gl, texture.Width, texture.Height, format);
            gl.FramebufferTexture2D(Both, place, TextureTarget.Texture2D, readable.Handle, level: 0);
            return;
        }

        uint buffer = gl.GenRenderbuffer();
        renderbuffers.Add(buffer);
        // A texture counts as having 0 samples, and attachments must agree. One sample therefore
        // becomes 0, as a driver may round a request for 1 upwards; 4 stays 4.
        uint samples = texture.Samples > 1 ? (uint)texture.Samples : 0;
        gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, buffer);
        gl.RenderbufferStorageMultisample(
            RenderbufferTarget.Renderbuffer, samples, format, (uint)texture.Width, (uint)texture.Height);
        gl.FramebufferRenderbuffer(Both, place, RenderbufferTarget.Renderbuffer, buffer);
    }
}
