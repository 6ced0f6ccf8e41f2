namespace Quorrel.Engine.Scenes;

/// <summary>
/// Where one transform is: what its parent gives it and, once worked out, what that comes to in the world.
/// </summary>
internal struct Placement
{
    public static readonly Placement AtOrigin = new()
    {
        LocalRotation = Quaternion.Identity,
        LocalScale = Vector3.One,
        IsStale = true,
    };

    public Matrix4x4 LocalToWorld;
    public Quaternion LocalRotation;
    public Quaternion Rotation;
    public Vector3 LocalPosition;
    public Vector3 LocalScale;
    public uint Revision;

    // Whenever a transform is stale, so is everything below it.
    public bool IsStale;

    // Set as the transform is hung below another or among the roots, so that a root's place in the world can be
    // worked out from its slot alone.
    public bool HasParent;
}
