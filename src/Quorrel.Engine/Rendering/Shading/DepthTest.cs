namespace Quorrel.Engine.Rendering.Shading;

/// <summary>When a pixel is drawn, by its depth against the depth already there.</summary>
public enum DepthTest
{
    Always,
    Less,
    LEqual,
    Equal,
    GEqual,
    Greater,
}
