using Quorrel.Engine.Rendering.Backend;

namespace Quorrel.Engine.Rendering.Pipeline;

/// <summary>What a caster was drawn into a shadow map with, so that a change of any of it is seen.</summary>
internal readonly record struct ShadowCaster(DrawItem Item, int Revision, int Look, PixelRect Texels)
{
    /// <summary>Whether the two are the same submesh of the same renderer, changed or not.</summary>
    public bool IsSameAs(in ShadowCaster other) =>
        ReferenceEquals(Item.Renderer, other.Item.Renderer) && Item.Submesh == other.Item.Submesh;
}
