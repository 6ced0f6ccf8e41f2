namespace Quorrel.Engine.Rendering.Lines;

/// <summary>How a ribbon looks, and the direction that it turns its front to.</summary>
internal readonly record struct RibbonStyle(
    float StartWidth,
    float EndWidth,
    Color StartColor,
    Color EndColor,
    int CornerVertices,
    LineTextureMode TextureMode,
    Vector3 Facing);
