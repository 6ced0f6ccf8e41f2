using Quorrel.Engine.Rendering.Shading;

namespace Quorrel.Engine.Rendering.Backend;

/// <summary>
/// What the engine asks of the hardware. The engine uploads or allocates an asset before it names it in any other
/// call; the device keeps its copy in <see cref="GraphicsAsset.DeviceCopy"/>. Main thread only.
/// </summary>
public interface IGraphicsDevice
{
    GraphicsApi Api { get; }

    /// <summary>Samples for each pixel of an anti-aliased picture; 1 when the device does not multisample.</summary>
    int Samples { get; }

    /// <summary>How anti-aliased pictures are smoothed; <see cref="EdgeSmoothing.Filtering"/> takes 1 sample.</summary>
    EdgeSmoothing Smoothing => EdgeSmoothing.Multisampling;

    /// <summary>The side of the sun's shadow map, in pixels.</summary>
    int ShadowMapSize { get; }

    void Upload(Mesh mesh, MeshChannels changed);

    void Upload(Texture texture, int firstRow, int rowCount);

    void Allocate(RenderTexture texture);

    /// <summary>Chooses what <see cref="Clear"/> and <see cref="Draw"/> work on.</summary>
    void SetTarget(RenderTexture target);

    void Clear(Color? color, float? depth);

    /// <summary>Keeps <see cref="Clear"/> and <see cref="Draw"/> inside an area of the target; null lifts it.</summary>
    void SetScissor(PixelRect? area);

    /// <summary>Prepares for draws with a pass. False if it does not compile, which is logged the first time.</summary>
    bool SetPass(ShaderPass pass, ShaderVariant variant, in RenderState state, ShaderBindings bindings);

    /// <summary>Draws with one matrix, one for each instance or one for each bone, as the variant demands.</summary>
    void Draw(Mesh mesh, int submesh, ReadOnlySpan<Matrix4x4> matrices);

    /// <summary>
    /// Starts on what has been drawn so far without waiting for it. A device that draws with the processor then works
    /// on it while the engine prepares the next draws, instead of waiting until the picture is read.
    /// </summary>
    void Submit()
    {
    }

    /// <summary>Copies the colours between textures of one size, averaging the samples of each pixel.</summary>
    void CopyColor(RenderTexture source, RenderTexture destination);

    /// <summary>Copies the depths between textures of one size.</summary>
    void CopyDepth(RenderTexture source, RenderTexture destination);

    /// <summary>Copies the depths of an area between textures of one size, into that area moved by an offset.</summary>
    void CopyDepth(RenderTexture source, RenderTexture destination, PixelRect area, int toX, int toY);

    void ReadPixels(RenderTexture source, Span<Color32> pixels);
}
