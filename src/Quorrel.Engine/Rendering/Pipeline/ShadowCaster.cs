using Quorrel.Engine.Rendering.Backend;

namespace Quorrel.Engine.Rendering.Pipeline;

/// <summary>What a caster was drawn into a shadow map with, so that a change of any of it is seen.</summary>
/// <param name="Revision">The mesh's.</param>
/// <param name="Placed">The <see cref="Transform.Revision"/> of the renderer's transform.</param>
internal readonly record struct ShadowCaster(DrawItem Item, int Revision, uint Placed, int Look, PixelRect Texels)
{
    /// <summary>Whether the caster, found the same as an earlier one, draws the same depths where it did.</summary>
    public bool DrawsAsBefore(in ShadowCaster before) =>
        (Revision, Placed, Look, Texels) == (before.Revision, before.Placed, before.Look, before.Texels)
        && Item.Mesh == before.Item.Mesh && Item.Material == before.Item.Material && Item.Shader == before.Item.Shader
        && Item.ShadowPass == before.Item.ShadowPass && Item.Block == before.Item.Block && !Item.IsSkinned;

    /// <summary>Whether the two are the same submesh of the same renderer, changed or not.</summary>
    public bool IsSameAs(in ShadowCaster other) =>
        ReferenceEquals(Item.Renderer, other.Item.Renderer) && Item.Submesh == other.Item.Submesh;
}
