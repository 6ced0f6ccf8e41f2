namespace Quorrel.Engine.Rendering.Shading;

/// <summary>Where the vertex stage gets its model matrix from. Each is compiled at its first use.</summary>
public enum ShaderVariant
{
    Single,
    Instanced,
    Skinned,
}
