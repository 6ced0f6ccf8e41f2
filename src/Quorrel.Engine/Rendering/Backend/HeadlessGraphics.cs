using Quorrel.Engine.Rendering.Shading;

namespace Quorrel.Engine.Rendering.Backend;

/// <summary>The device of an engine without a window. All the work before it is done; every picture is black.</summary>
public sealed class HeadlessGraphics : IGraphicsDevice
{
    public GraphicsApi Api { get; init; } = GraphicsApi.None;

    public int Samples => 1;

    public int ShadowMapSize => 1024;

    public bool SetPass(ShaderPass pass, ShaderVariant variant, in RenderState state, ShaderBindings bindings)
    {
        // Asked for as a real device would, so that their uploads are counted.
        foreach (string name in pass.Shader.Defaults.Textures.Keys)
        {
            bindings.GetTexture(name);
        }

        return true;
    }

    public void ReadPixels(RenderTexture source, Span<Color32> pixels) => pixels.Fill(new Color32(0, 0, 0, 255));

    public void Upload(Mesh mesh, MeshChannels changed)
    {
    }

    public void Upload(Texture texture, int firstRow, int rowCount)
    {
    }

    public void Allocate(RenderTexture texture)
    {
    }

    public void SetTarget(RenderTexture target)
    {
    }

    public void Clear(Color? color, float? depth)
    {
    }

    public void SetScissor(PixelRect? area)
    {
    }

    public void Draw(Mesh mesh, int submesh, ReadOnlySpan<Matrix4x4> matrices)
    {
    }

    public void CopyColor(RenderTexture source, RenderTexture destination)
    {
    }

    public void CopyDepth(RenderTexture source, RenderTexture destination)
    {
    }

    public void CopyDepth(RenderTexture source, RenderTexture destination, PixelRect area, int toX, int toY)
    {
    }
}
