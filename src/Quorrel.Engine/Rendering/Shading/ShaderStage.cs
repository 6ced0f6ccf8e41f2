namespace Quorrel.Engine.Rendering.Shading;

/// <summary>The two programmable steps of a pass.</summary>
public enum ShaderStage
{
    Vertex,
    Fragment,
}
