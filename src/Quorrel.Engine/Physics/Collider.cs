namespace Quorrel.Engine.Physics;

/// <summary>A box on an object that rays can hit while it is active and enabled. Nothing collides with it.</summary>
public abstract class Collider : Component
{
    private protected Collider()
    {
    }

    /// <summary>The smallest upright box in the world that holds it.</summary>
    public Bounds Bounds => LocalBox.Transformed(Transform.LocalToWorld);

    private protected abstract Bounds LocalBox { get; }

    /// <summary>Casts a ray against this collider alone. A ray that starts inside the box does not hit it.</summary>
    public bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity)
    {
        hit = default;
        if (!IsActiveAndEnabled || !Matrix4x4.Invert(Transform.LocalToWorld, out Matrix4x4 toLocal))
        {
            return false;
        }

        // The direction is not normalised again, so that distances along it stay the world's.
        Vector3 origin = Vector3.Transform(ray.Origin, toLocal) - LocalBox.Center;
        Vector3 direction = Vector3.TransformNormal(ray.Direction, toLocal);
        float distance = EntryDistance(origin, direction, Vector3.Abs(LocalBox.Extents));
        if (distance >= 0 && distance <= maxDistance)
        {
            hit = new RaycastHit(this, ray.PointAt(distance), distance);
            return true;
        }

        return false;
    }

    protected sealed override void OnEnable() => Colliders.Enabled.Add(this);

    protected sealed override void OnDisable() => Colliders.Enabled.Remove(this);

    /// <summary>Where a line enters a box about the origin; not a number if it passes by.</summary>
    private static float EntryDistance(Vector3 origin, Vector3 direction, Vector3 extents)
    {
        (float entry, float exit) = (float.NegativeInfinity, float.PositiveInfinity);
        for (int axis = 0; axis < 3; axis++)
        {
            if (direction[axis] != 0)
            {
                float first = (-extents[axis] - origin[axis]) / direction[axis];
                float second = (extents[axis] - origin[axis]) / direction[axis];
                entry = MathF.Max(entry, MathF.Min(first, second));
                exit = MathF.Min(exit, MathF.Max(first, second));
            }
            else if (MathF.Abs(origin[axis]) > extents[axis])
            {
                return float.NaN;
            }
        }

        return entry <= exit ? entry : float.NaN;
    }
}
