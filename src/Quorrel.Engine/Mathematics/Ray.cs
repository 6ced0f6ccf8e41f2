namespace Quorrel.Engine.Mathematics;

/// <summary>A half-line from a point.</summary>
public readonly record struct Ray
{
    public Ray(Vector3 origin, Vector3 direction)
    {
        Origin = origin;
        Direction = Vectors.Normalized(direction);
    }

    public Vector3 Origin { get; }

    /// <summary>Of length one.</summary>
    public Vector3 Direction { get; }

    public Vector3 PointAt(float distance) => Origin + (Direction * distance);

    /// <summary>False if the plane lies behind the ray (the distance is then negative) or parallel to it.</summary>
    public bool Hits(Plane plane, out float distance)
    {
        const float Parallel = 1e-7f;
        float approach = Plane.DotNormal(plane, Direction);
        distance = MathF.Abs(approach) < Parallel ? 0 : -Plane.DotCoordinate(plane, Origin) / approach;
        return distance > 0;
    }
}
