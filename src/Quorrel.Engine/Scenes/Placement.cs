using System.Runtime.InteropServices;

namespace Quorrel.Engine.Scenes;

/// <summary>
/// Where one transform is: what its parent gives it and, once worked out, what that comes to in the world. What a move
/// writes and what working it out reads first (position, staleness, revision) come first and lie within 20 bytes; with
/// the scale and the local rotation they fill the first 48, which is all that places a transform without a parent.
/// The matrix comes last, in the second cache line; for a root whose move was counted by its slot, it is written only
/// once somebody asks for it.
/// </summary>
[StructLayout(LayoutKind.Sequential)]
internal struct Placement
{
    public static readonly Placement AtOrigin = new()
    {
        LocalRotation = Quaternion.Identity,
        LocalScale = Vector3.One,
        IsStale = true,
    };

    public Vector3 LocalPosition;

    // Whenever a transform is stale, so is everything below it.
    public bool IsStale;

    // Set as the transform is hung below another or among the roots, so that a root's place in the world can be
    // worked out from its slot alone.
    public bool HasParent;

    // Set once the transform has had a child, so that a move of one that never had one need not visit the transform.
    public bool HasChildren;

    // Set where a transform without a parent has its new revision counted but its matrix and rotation in the world
    // not yet written down; they follow from the local numbers alone, and are written as they are first read.
    public bool IsWorldPending;

    public uint Revision;
    public Vector3 LocalScale;
    public Quaternion LocalRotation;
    public Quaternion Rotation;
    public Matrix4x4 LocalToWorld;

    /// <summary>What the local numbers alone make of the place: all of it, for a transform without a parent.</summary>
    public readonly Matrix4x4 LocalMatrix()
    {
        Matrix4x4 local = Matrix4x4.CreateScale(LocalScale) * Matrix4x4.CreateFromQuaternion(LocalRotation);
        local.Translation = LocalPosition;
        return local;
    }

    /// <summary>Counts a move of a transform without a parent, whose place is written down as it is read.</summary>
    public void CountRootMove()
    {
        (IsStale, IsWorldPending) = (false, true);
        Revision++;
    }

    /// <summary>Writes down the place in the world of a root whose move was counted and not yet written.</summary>
    public void WritePendingWorld()
    {
        (LocalToWorld, Rotation, IsWorldPending) = (LocalMatrix(), LocalRotation, false);
    }
}
