/*
 * Reserves storage for a device texture, fills it by rows and binds it to the unit a shader reads.
 * Creation, Upload and ReadByComparison work on a spare unit, while Bind uses the unit its caller
 * asks for and leaves it active. Filter, wrap and mipmaps are settled only in Bind, from the
 * settings passed to it, so Upload just marks the mipmaps as stale. The calls need the context of
 * the GL object to be current.
 */
using System.Runtime.InteropServices;
using Silk.NET.OpenGL;
using Texture = Quorrel.Engine.Rendering.Textures.Texture;

namespace Quorrel.Desktop.OpenGL;

/// <summary>A texture on the device, whose sampling follows the settings of the engine's texture.</summary>
internal sealed unsafe class GlTexture : IDisposable
{
    // Textures are filled on a unit that no shader reads, because that can happen while a pass is being set up.
    private const TextureUnit WorkUnit = TextureUnit.Texture31;
    private const TextureTarget Flat = TextureTarget.Texture2D;

    private readonly GL gl;
    /// <summary>
    /// Null until the first Bind, so that one sets the parameters whatever the settings are. After
    /// that it holds what was last sent, and unchanged settings cost no further GL calls.
    /// </summary>
    private (TextureFilter Filter, TextureWrap Wrap, bool Mipmaps)? sampling;
    private bool mipmapsAreFresh;

    public GlTexture(GL gl, int width, int height, InternalFormat format)
    {
        this.gl = gl;
        Handle = gl.GenTexture();
        BindForWork();
        // Any format but the two colour ones is taken for a depth format. The null below reserves
        // storage without filling it.
        PixelFormat layout = format is InternalFormat.Rgba8 or InternalFormat.Rgba16f
            ? PixelFormat.Rgba
            : PixelFormat.DepthComponent;
        gl.TexImage2D(Flat, 0, format, (uint)width, (uint)height, 0, layout, PixelType.UnsignedByte, null);
    }

    public uint Handle { get; }

    public static GlTexture ForPixels(GL gl, Texture texture) =>
        new(gl, texture.Width, texture.Height, InternalFormat.Rgba8);

    /// <summary>
    /// Needs a device copy that exists already: either a GlTexture or a GlTarget, whose readable
    /// texture is then used.
    /// </summary>
    public static GlTexture Of(Texture texture) =>
        texture.DeviceCopy as GlTexture ?? ((GlTarget)texture.DeviceCopy!).Readable;

    public void Upload(Texture texture, int firstRow, int rowCount)
    {
        int width = texture.Width;
        // With a width of 64, firstRow 2 and rowCount 3, this takes 192 pixels from pixel 128 on.
        ReadOnlySpan<byte> rows = MemoryMarshal.AsBytes(texture.Pixels.Slice(firstRow * width, rowCount * width));
        BindForWork();
        gl.TexSubImage2D(
            Flat, 0, 0, firstRow, (uint)width, (uint)rowCount, PixelFormat.Rgba, PixelType.UnsignedByte, rows);
        mipmapsAreFresh = false;
    }

    /// <summary>Has the texture answer whether a given depth is in front of its own, for a shadow map.</summary>
    public void ReadByComparison()
    {
        BindForWork();
        gl.TexParameter(Flat, TextureParameterName.TextureCompareMode, (int)TextureCompareMode.CompareRefToTexture);
    }

    public void Bind(int unit, Texture settings)
    {
        gl.ActiveTexture(TextureUnit.Texture0 + unit);
        gl.BindTexture(Flat, Handle);
        bool mipmaps = settings.Mipmaps && settings is not RenderTexture;
        // Waiting until here means that several uploads between two binds cost one generation.
        if (mipmaps && !mipmapsAreFresh)
        {
            gl.GenerateMipmap(Flat);
            mipmapsAreFresh = true;
        }

        if (sampling != (settings.Filter, settings.Wrap, mipmaps))
        {
            sampling = (settings.Filter, settings.Wrap, mipmaps);
            SetSampling(settings.Filter, settings.Wrap, mipmaps);
        }
    }

    public void Dispose() => gl.DeleteTexture(Handle);

    private void BindForWork()
    {
        gl.ActiveTexture(WorkUnit);
        gl.BindTexture(Flat, Handle);
    }

    private void SetSampling(TextureFilter filter, TextureWrap wrap, bool mipmaps)
    {
        GLEnum near = filter == TextureFilter.Point ? GLEnum.Nearest : GLEnum.Linear;
        // Only shrinking can use mipmaps, so magnifying keeps the plain filter. Bilinear reads one
        // level; what remains blends two.
        GLEnum far = (filter, mipmaps) switch
        {
            (_, false) => near,
            (TextureFilter.Point, _) => GLEnum.NearestMipmapNearest,
            (TextureFilter.Bilinear, _) => GLEnum.LinearMipmapNearest,
            _ => GLEnum.LinearMipmapLinear,
        };
        GLEnum edge = wrap == TextureWrap.Repeat ? GLEnum.Repeat : GLEnum.ClampToEdge;
        gl.TexParameter(Flat, TextureParameterName.TextureMagFilter, (int)near);
        gl.TexParameter(Flat, TextureParameterName.TextureMinFilter, (int)far);
        gl.TexParameter(Flat, TextureParameterName.TextureWrapS, (int)edge);
        gl.TexParameter(Flat, TextureParameterName.TextureWrapT, (int)edge);
    }
}
