namespace Quorrel.Engine.Scenes;

/// <summary>
/// The numbers of the running engine's transforms by their <see cref="Transform.PlacementSlot"/>, for a crowd that
/// keeps the slots in arrays of its own: a pass over them reads the placements side by side and need not visit the
/// transform objects, which lie far apart in memory. A slot is read only while its transform is alive.
/// </summary>
public readonly struct PlacementsView
{
    private readonly Placements placements;

    private PlacementsView(Placements placements) => this.placements = placements;

    public static PlacementsView Current => new(Runtime.Local<Placements>());

    /// <summary>
    /// The <see cref="Transform.Revision"/> of the transform in a slot, counted here for one without a parent; false
    /// for one with a parent that has yet to be worked out, which its own <see cref="Transform.Revision"/> does.
    /// </summary>
    public bool TryGetRevision(int slot, out uint revision)
    {
        ref Placement place = ref placements[slot];
        if (place.IsStale && !place.HasParent)
        {
            // Its matrix waits for the first reader, so that a crowd placing by the local numbers leaves the
            // placement's second line alone.
            place.CountRootMove();
        }

        revision = place.Revision;
        return !place.IsStale;
    }

    /// <summary>
    /// The <see cref="Transform.Position"/> of a transform whose revision was just read; for one without a parent it
    /// lies beside the revision, and the matrix is not read.
    /// </summary>
    public Vector3 Position(int slot)
    {
        ref Placement place = ref placements[slot];
        return place.HasParent ? place.LocalToWorld.Translation : place.LocalPosition;
    }

    /// <summary>Brings the numbers of the transform in a slot towards the processor, to be read soon.</summary>
    public void Fetch(int slot) => placements.Fetch(slot);

    /// <summary>Whether the transform in a slot hangs below another, whose numbers its own follow.</summary>
    public bool HasParent(int slot) => placements[slot].HasParent;

    /// <summary>The <see cref="Transform.Rotation"/> of a transform whose revision was just read.</summary>
    public Quaternion Rotation(int slot)
    {
        ref Placement place = ref placements[slot];
        return place.HasParent ? place.Rotation : place.LocalRotation;
    }

    /// <summary>The <see cref="Transform.LocalToWorld"/> of a transform whose revision was just read.</summary>
    public ref readonly Matrix4x4 LocalToWorld(int slot)
    {
        ref Placement place = ref placements[slot];
        if (place.IsWorldPending)
        {
            place.WritePendingWorld();
        }

        return ref place.LocalToWorld;
    }

    /// <summary>
    /// Whether a transform whose revision was just read has no parent and neither turns nor scales, so that its
    /// place in the world is a shift by its position alone, which needs no matrix.
    /// </summary>
    public bool IsShiftOnly(int slot, out Vector3 position)
    {
        ref Placement place = ref placements[slot];
        position = place.LocalPosition;
        return !place.HasParent && place.LocalRotation.IsIdentity && place.LocalScale == Vector3.One;
    }

    /// <summary>
    /// The <see cref="Transform.LocalToWorld"/> of a transform whose revision was just read, as a value: for one
    /// without a parent it is worked out from the numbers beside the revision and written nowhere, so that a pass
    /// which places many things once a move reads one line of each placement, not two.
    /// </summary>
    public Matrix4x4 WorldMatrix(int slot)
    {
        ref Placement place = ref placements[slot];
        return place.HasParent ? place.LocalToWorld : place.LocalMatrix();
    }
}
