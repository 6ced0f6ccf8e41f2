namespace Quorrel.Client.UI.Effects;

/// <summary>A rented texture that keeps a picture from frame to frame, and knows when it no longer does.</summary>
internal sealed class Snapshot(bool hasDepth)
{
    public RenderTexture? Texture { get; private set; }

    /// <summary>Whether the picture is still there, and the window has not been resized since.</summary>
    public bool IsKept(int width, int height) =>
        Texture is { IsAlive: true, IsCreated: true } && (Texture.Width, Texture.Height) == (width, height);

    /// <summary>A black texture for a new picture, in place of the former one.</summary>
    public RenderTexture Renew(int width, int height, RenderTextureFormat format = default)
    {
        Release();
        Texture = RenderTexture.Rent(width, height, hasDepth, format);
        Graphics.Clear(Texture, Color.Black, hasDepth ? 1 : null);
        return Texture;
    }

    public void Release()
    {
        RenderTexture.Return(Texture);
        Texture = null;
    }
}
