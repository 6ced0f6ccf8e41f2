using System.Runtime.InteropServices;

namespace Quorrel.Engine.Scenes;

/// <summary>
/// Where one transform is: what its parent gives it and, once worked out, what that comes to in the world. What a move
/// writes and what working it out reads first (position, staleness, revision) come first and lie within 20 bytes, so
/// that they share one cache line for most addresses of the array; the matrix comes last.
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

    public uint Revision;
    public Vector3 LocalScale;
    public Quaternion LocalRotation;
    public Quaternion Rotation;
    public Matrix4x4 LocalToWorld;
}
