using System.Runtime.CompilerServices;
using Quorrel.Engine.Rendering.Shading;

namespace Quorrel.Engine.Rendering.Pipeline;

/// <summary>One submesh of one renderer, waiting to be drawn.</summary>
internal readonly record struct DrawItem
{
    /// <param name="material">Null for the plain shadow caster, which needs none.</param>
    /// <param name="shadowPass">The only pass to draw, in a shadow map; otherwise null.</param>
    /// <param name="seen">Where the sighting of the renderer lies among the camera's.</param>
    public DrawItem(
        int seen,
        in Sighting sighting,
        Mesh mesh,
        int submesh,
        Material? material,
        Shader shader,
        ShaderPass? shadowPass = null)
    {
        Renderer = sighting.Renderer;
        RendererId = sighting.RendererId;
        Seen = seen;
        IsSkinned = sighting.IsSkinned;
        Block = material is null ? null : sighting.Block;
        Mesh = mesh;
        Submesh = submesh;
        Material = material;
        Shader = shader;
        ShadowPass = shadowPass;
    }

    public Renderer Renderer { get; }

    public int RendererId { get; }

    /// <summary>Where the sighting of the renderer, with its place in the world, lies among the camera's.</summary>
    public int Seen { get; }

    /// <summary>Whether the renderer's bones place the vertices, so that it is drawn alone.</summary>
    public bool IsSkinned { get; }

    public PropertyBlock? Block { get; }

    public Mesh Mesh { get; init; }

    public int Submesh { get; init; }

    public Material? Material { get; }

    public Shader Shader { get; }

    public ShaderPass? ShadowPass { get; }

    public ReadOnlySpan<ShaderPass> Passes => ShadowPass is null ? Shader.Passes : ShadowPass.Alone;

    /// <summary>Equal for items that draw alike; items that differ mostly differ in it too.</summary>
    public int Look => HashCode.Combine(
        ShadowPass is null ? Shader.Id : RuntimeHelpers.GetHashCode(ShadowPass),
        Material?.Look ?? 0,
        Block?.Values.ContentHash ?? 0);

    /// <summary>Whether the passes see only the world-space helpers, so that meshes may be merged.</summary>
    public bool MayMerge
    {
        get
        {
            foreach (ShaderPass pass in Passes)
            {
                if (pass.ReadsObjectSpace)
                {
                    return false;
                }
            }

            return true;
        }
    }

    /// <summary>
    /// Whether the two draw with the same passes, values and state, wherever they are and whatever their meshes,
    /// so that a draw call of one may serve both.
    /// </summary>
    public bool DrawsLike(in DrawItem other) =>
        (ShadowPass is null ? other.ShadowPass is null && Shader == other.Shader : ShadowPass == other.ShadowPass)
        && Alike(Material, other.Material) && Alike(Block, other.Block) && !IsSkinned && !other.IsSkinned;

    /// <summary>Whether the two draw alike, and the same triangles.</summary>
    public bool SharesDrawWith(in DrawItem other) =>
        Mesh == other.Mesh && Submesh == other.Submesh && DrawsLike(other);

    private static bool Alike(Material? one, Material? other) =>
        ReferenceEquals(one, other) || (one is not null && other is not null && one.DrawsLike(other));

    private static bool Alike(PropertyBlock? one, PropertyBlock? other) =>
        ReferenceEquals(one, other) || (one is not null && other is not null && one.Values.SameAs(other.Values));
}
