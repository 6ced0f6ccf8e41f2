namespace Quorrel.Engine.Scenes;

/// <summary>Where a scene object is, relative to its parent and in the world. Angles are in degrees.</summary>
public sealed partial class Transform : Component
{
    private Vector3 localPosition;
    private Quaternion localRotation = Quaternion.Identity;
    private Vector3 localScale = Vector3.One;
    private Matrix4x4 localToWorld;
    private Quaternion rotation;
    private uint revision;

    // Whenever a transform is stale, so is everything below it.
    private bool isStale = true;

    internal Transform()
    {
    }

    public Vector3 LocalPosition
    {
        get => localPosition;
        set => Change(ref localPosition, value);
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        set => Change(ref localRotation, Rotations.Normalized(value));
    }

    public Vector3 LocalEulerAngles
    {
        get => Rotations.ToEuler(localRotation);
        set => LocalRotation = Rotations.Euler(value);
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set => Change(ref localScale, value);
    }

    public Vector3 Position
    {
        get => LocalToWorld.Translation;
        set => LocalPosition = parent?.InverseTransformPoint(value) ?? value;
    }

    public Quaternion Rotation
    {
        get
        {
            Refresh();
            return rotation;
        }

        set => LocalRotation = parent is null ? value : Quaternion.Conjugate(parent.Rotation) * value;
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
            return localToWorld;
        }
    }

    /// <summary>Differs after each change of the place in the world, so that an observer can skip the rest.</summary>
    public uint Revision
    {
        get
        {
            Refresh();
            return revision;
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
        Vector3 offset = (parent?.InverseTransformPoint(world) ?? world) - localPosition;
        return Unscale(Vector3.Transform(offset, Quaternion.Conjugate(localRotation)), localScale);
    }

    private static Vector3 Unscale(Vector3 value, Vector3 scale) =>
        Vector3.ConditionalSelect(Vector3.Equals(scale, Vector3.Zero), Vector3.Zero, value / scale);

    private void Change<T>(ref T field, T value)
        where T : IEquatable<T>
    {
        EnsureAlive();
        if (!field.Equals(value))
        {
            field = value;
            MarkStale();
        }
    }

    private void MarkStale()
    {
        if (isStale)
        {
            return;
        }

        isStale = true;
        foreach (Transform child in Children)
        {
            child.MarkStale();
        }
    }

    private void Refresh()
    {
        EnsureAlive();
        if (!isStale)
        {
            return;
        }

        localToWorld = Matrix4x4.CreateScale(localScale) * Matrix4x4.CreateFromQuaternion(localRotation);
        localToWorld.Translation = localPosition;
        rotation = localRotation;
        if (parent is not null)
        {
            parent.Refresh();
            localToWorld *= parent.localToWorld;
            rotation = parent.rotation * rotation;
        }

        isStale = false;
        revision++;
    }
}
