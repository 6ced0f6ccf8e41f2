namespace Quorrel.Engine.Rendering.Textures;

/// <summary>All that is fixed about a render texture. Two of one shape can stand in for each other.</summary>
internal readonly record struct RenderTextureShape(
    int Width, int Height, bool HasDepth, RenderTextureFormat Format = default, int Samples = 1);
