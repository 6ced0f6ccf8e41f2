namespace Quorrel.Engine.Rendering.Lines;

/// <summary>How a line's strip looks, and the direction that it turns its front to.</summary>
internal readonly record struct LineStripStyle(
    float StartWidth,
    float EndWidth,
    Color StartColor,
    Color EndColor,
    int CornerVertices,
    LineTextureMode TextureMode,
    Vector3 Facing);
