using Quorrel.Engine.Collections;

namespace Quorrel.Engine.Rendering;

/// <summary>Draws a mesh whose vertices follow bones. Its bounds are those of the mesh at rest.</summary>
public sealed class SkinnedMeshRenderer : MeshRenderer
{
    // Limbs swing out of the resting box, by at most this share of its longest side.
    private const float SwingMargin = 0.5f;

    private readonly GrowingArray<Matrix4x4> matrices = new();

    /// <summary>One for each of the mesh's bind poses.</summary>
    public Transform[] Bones { get; set; } = [];

    internal override Bounds CullingBoundsAt(in Matrix4x4 localToWorld)
    {
        Bounds resting = base.CullingBoundsAt(localToWorld);
        float longest = Math.Max(resting.Size.X, Math.Max(resting.Size.Y, resting.Size.Z));
        return new Bounds(resting.Center, resting.Size + new Vector3(2 * SwingMargin * longest));
    }

    internal override bool IsSkinned => !Poses.IsEmpty;

    internal override ReadOnlySpan<Matrix4x4> BoneMatrices
    {
        get
        {
            ReadOnlySpan<Matrix4x4> poses = Poses;
            Span<Matrix4x4> posed = matrices.Resize(poses.Length);
            for (int i = 0; i < posed.Length; i++)
            {
                posed[i] = i < Bones.Length && Bones[i].Exists() ? poses[i] * Bones[i].LocalToWorld : ModelMatrix;
            }

            return posed;
        }
    }

    private ReadOnlySpan<Matrix4x4> Poses => Mesh is { Skin.IsEmpty: false } ? Mesh.BindPoses : [];
}
