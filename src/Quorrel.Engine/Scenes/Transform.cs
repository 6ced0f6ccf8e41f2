namespace Quorrel.Engine.Scenes;

/// <summary>Where a scene object is, relative to its parent and in the world. Angles are in degrees.</summary>
public sealed partial class Transform : Component
{
    private const int NoPlacement = -1;

    private int placement;

    internal Transform() => placement = Placements.Rent();

    public Vector3 LocalPosition
    {
        get => Place.LocalPosition;
        set => Change(ref Place.LocalPosition, value);
    }

    public Quaternion LocalRotation
    {
        get => Place.LocalRotation;
        set => Change(ref Place.LocalRotation, Rotations.Normalized(value));
    }

    public Vector3 LocalEulerAngles
    {
        get => Rotations.ToEuler(LocalRotation);
        set => LocalRotation = Rotations.Euler(value);
    }

    public Vector3 LocalScale
    {
        get => Place.LocalScale;
        set => Change(ref Place.LocalScale, value);
    }

    public Vector3 Position
    {
        get => LocalToWorld.Translation;
        set => LocalPosition = Parent?.InverseTransformPoint(value) ?? value;
    }

    public Quaternion Rotation
    {
        get
        {
            Refresh();
            return Place.Rotation;
        }

        set => LocalRotation = Parent is null ? value : Quaternion.Conjugate(Parent.Rotation) * value;
    }

    public Vector3 EulerAngles
    {
        get => Rotations.ToEuler(Rotation);
        set => Rotation = Rotations.Euler(value);
    }

    /// <summary>The scale in the world; only an estimate below a parent that is both turned and stretched.</summary>
    public Vector3 WorldScale
    {
        get
        {
            Matrix4x4 unturned = LocalToWorld * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(Rotation));
            return new Vector3(unturned.M11, unturned.M22, unturned.M33);
        }
    }

    public Vector3 Right => TransformDirection(Vector3.UnitX);

    public Vector3 Up => TransformDirection(Vector3.UnitY);

    public Vector3 Forward
    {
        get => TransformDirection(Vector3.UnitZ);
        set => Rotation = Rotations.Look(value);
    }

    /// <summary>For row vectors, as System.Numerics has them: a world point is <c>local * LocalToWorld</c>.</summary>
    public Matrix4x4 LocalToWorld
    {
        get
        {
            Refresh();
            return Place.LocalToWorld;
        }
    }

    /// <summary>Differs after each change of the place in the world, so that an observer can skip the rest.</summary>
    public uint Revision
    {
        get
        {
            Refresh();
            return Place.Revision;
        }
    }

    /// <summary>
    /// The running engine's placements, looked up rather than kept, since every transform would pay a word for the
    /// reference. A transform never outlives its engine alive: the engine destroys every object as it stops.
    /// </summary>
    private static Placements Placements => Runtime.Local<Placements>();

    /// <summary>The transform's own placement; valid until the next transform is made.</summary>
    private ref Placement Place
    {
        get
        {
            // The slot goes as the transform dies, so that a move reads only the slot of the transform itself.
            if (placement == NoPlacement)
            {
                EnsureAlive();
            }

            return ref Placements[placement];
        }
    }

    public void LookAt(Vector3 point) => LookAt(point, Vector3.UnitY);

    /// <summary>Turns the forward axis to a world point; a point at the transform itself changes nothing.</summary>
    public void LookAt(Vector3 point, Vector3 up)
    {
        if (point != Position)
        {
            Rotation = Rotations.Look(point - Position, up);
        }
    }

    /// <summary>Turns the object about its own axes.</summary>
    public void Rotate(Vector3 eulerAngles) => LocalRotation *= Rotations.Euler(eulerAngles);

    /// <summary>Swings the object round a world axis through a world point.</summary>
    public void RotateAround(Vector3 point, Vector3 axis, float degrees)
    {
        Quaternion turn = Rotations.AngleAxis(degrees, axis);
        Position = point + Vector3.Transform(Position - point, turn);
        Rotation = turn * Rotation;
    }

    /// <summary>Moves the object along its own axes.</summary>
    public void Translate(Vector3 offset) => Position += TransformDirection(offset);

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorld);

    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);

    public Vector3 InverseTransformDirection(Vector3 world) => Vector3.Transform(world, Quaternion.Conjugate(Rotation));

    /// <summary>An axis that is scaled to nothing gives zero; the other axes are still right.</summary>
    public Vector3 InverseTransformPoint(Vector3 world)
    {
        Vector3 offset = (Parent?.InverseTransformPoint(world) ?? world) - LocalPosition;
        ref Placement place = ref Place;
        return Unscale(Vector3.Transform(offset, Quaternion.Conjugate(place.LocalRotation)), place.LocalScale);
    }

    private static Vector3 Unscale(Vector3 value, Vector3 scale) =>
        Vector3.ConditionalSelect(Vector3.Equals(scale, Vector3.Zero), Vector3.Zero, value / scale);

    /// <summary>Called with a field of <see cref="Place"/>, which has checked that the transform is alive.</summary>
    private void Change<T>(ref T field, T value)
        where T : IEquatable<T>
    {
        if (!field.Equals(value))
        {
            field = value;
            MarkStale();
        }
    }

    /// <summary>Lets go of the placement, which the next transform may take, as the transform has died.</summary>
    internal void ReleasePlacement()
    {
        Placements.Return(placement);
        placement = NoPlacement;
    }

    private void FetchPlacement() => Placements.Fetch(placement);

    private void MarkStale()
    {
        ref Placement place = ref Place;
        if (place.IsStale)
        {
            return;
        }

        place.IsStale = true;
        if (place.HasChildren)
        {
            MarkChildrenStale();
        }
    }

    /// <summary>
    /// Marks what hangs below a transform that has just gone stale. The children are reached by their placement
    /// slots, and only one that has children of its own is visited, so that a moving object with a model hung on it
    /// reads the model's placement and not its transform, which lies elsewhere in memory.
    /// </summary>
    private void MarkChildrenStale()
    {
        Siblings below = children!;
        ReadOnlySpan<int> slots = below.SlotsInOrder;
        Placements placements = Placements;
        for (int index = 0; index < slots.Length; index++)
        {
            ref Placement child = ref placements[slots[index]];
            if (child.IsStale)
            {
                continue;
            }

            child.IsStale = true;
            if (child.HasChildren)
            {
                below.InOrder[index].MarkChildrenStale();
            }
        }
    }

    private void Refresh()
    {
        ref Placement place = ref Place;
        if (!place.IsStale)
        {
            // A crowd that reads by slot counted the move and left the matrix to whoever asks first.
            if (place.IsWorldPending)
            {
                place.WritePendingWorld();
            }

            return;
        }

        Matrix4x4 localToWorld = place.LocalMatrix();
        Quaternion rotation = place.LocalRotation;
        if (Parent is Transform parent)
        {
            parent.Refresh();
            ref Placement above = ref parent.Place;
            localToWorld *= above.LocalToWorld;
            rotation = above.Rotation * rotation;
        }

        place.LocalToWorld = localToWorld;
        place.Rotation = rotation;
        (place.IsStale, place.IsWorldPending) = (false, false);
        place.Revision++;
    }
}
