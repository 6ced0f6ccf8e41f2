namespace Quorrel.Engine.Scenes;

// For crowds that keep many transforms in arrays of their own: they read the numbers by slot, in the order of their
// arrays, and need not visit the transform objects, which lie far apart in memory, unless one must be worked out.
public sealed partial class Transform
{
    /// <summary>The transform's place in its engine's placements, which stays its own until it is destroyed.</summary>
    public int PlacementSlot
    {
        get
        {
            EnsureAlive();
            return placement;
        }
    }

    /// <summary>
    /// The <see cref="Revision"/> of the living transform in <paramref name="slot"/>, unless its place in the world
    /// must be worked out anew: then false, and the transform's own <see cref="Revision"/> does that.
    /// </summary>
    public static bool TryGetRevisionAt(int slot, out uint revision)
    {
        ref Placement place = ref Runtime.Local<Placements>()[slot];
        revision = place.Revision;
        return !place.IsStale;
    }

    /// <summary>The <see cref="LocalToWorld"/> of the living transform in a slot whose revision was just read.</summary>
    public static Matrix4x4 LocalToWorldAt(int slot) => Runtime.Local<Placements>()[slot].LocalToWorld;
}
