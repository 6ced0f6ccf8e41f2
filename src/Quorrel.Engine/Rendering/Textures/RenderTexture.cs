using Quorrel.Engine.Rendering.Pipeline;

namespace Quorrel.Engine.Rendering.Textures;

/// <summary>A texture that is drawn into. Its pixels exist only on the graphics device.</summary>
public sealed class RenderTexture : Texture
{
    public RenderTexture(int width, int height, bool hasDepth = false, RenderTextureFormat format = default)
        : this(new RenderTextureShape(width, height, hasDepth, format))
    {
    }

    internal RenderTexture(RenderTextureShape shape)
        : base(shape.Width, shape.Height, [])
    {
        _ = Area(shape.Width, shape.Height);
        Shape = shape;
    }

    public RenderTextureFormat Format => Shape.Format;

    public bool HasColor => Format is RenderTextureFormat.Default or RenderTextureFormat.Hdr;

    public bool HasDepth => Shape.HasDepth || !HasColor;

    /// <summary>Samples for each pixel. A texture with several is copied to a plain one before it is read.</summary>
    public int Samples => Shape.Samples;

    /// <summary>False before first use, and after a release, which loses the picture.</summary>
    public bool IsCreated { get; private set; }

    internal RenderTextureShape Shape { get; }

    /// <summary>Lends a bilinear texture of undefined content from a pool.</summary>
    public static RenderTexture Rent(
        int width, int height, bool hasDepth = false, RenderTextureFormat format = default) =>
        RenderContext.Current.Pool.Rent(new RenderTextureShape(width, height, hasDepth, format));

    /// <summary>Gives a rented texture back. Null, or a texture that is not on loan, is ignored.</summary>
    public static void Return(RenderTexture? texture) => RenderContext.Current.Pool.Return(texture);

    /// <summary>Takes the device memory now instead of at first use.</summary>
    public void Create() => Prepare(RenderContext.Current);

    /// <summary>Frees the device memory until the next use.</summary>
    public void Release()
    {
        FreeDeviceCopy();
        IsCreated = false;
    }

    /// <summary>Copies the picture into a new, readable texture.</summary>
    public Texture ReadPixels()
    {
        Create();
        var pixels = new Color32[Width * Height];
        RenderContext.Current.Device.ReadPixels(this, pixels);
        return new Texture(Width, Height, pixels);
    }

    internal override void Prepare(RenderContext context)
    {
        if (!IsCreated)
        {
            ObjectDisposedException.ThrowIf(!IsAlive, this);
            context.Device.Allocate(this);
            IsCreated = true;
        }
    }

    protected override void OnDestroy() => Release();
}
