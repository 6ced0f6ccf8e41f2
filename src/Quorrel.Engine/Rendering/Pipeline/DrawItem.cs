using Quorrel.Engine.Rendering.Shading;

namespace Quorrel.Engine.Rendering.Pipeline;

/// <summary>One submesh of one renderer, waiting to be drawn.</summary>
/// <param name="Material">Null for the plain shadow caster, which needs none.</param>
/// <param name="ShadowPass">The only pass to draw, in a shadow map; otherwise null.</param>
internal readonly record struct DrawItem(
    Renderer Renderer, Mesh Mesh, int Submesh, Material? Material, Shader Shader, ShaderPass? ShadowPass = null)
{
    public PropertyBlock? Block => Material is null ? null : Renderer.Block;

    public ReadOnlySpan<ShaderPass> Passes => ShadowPass is null ? Shader.Passes : ShadowPass.Alone;

    /// <summary>Whether the two differ in nothing but their places.</summary>
    public bool SharesDrawWith(in DrawItem other) =>
        Mesh == other.Mesh && Submesh == other.Submesh && Material == other.Material
        && Block is null && other.Block is null && other.Renderer.BoneMatrices.IsEmpty;
}
