namespace Quorrel.Engine.Mathematics;

/// <summary>A box whose edges follow the axes.</summary>
public record struct Bounds(Vector3 Center, Vector3 Size)
{
    /// <summary>Half the size.</summary>
    public readonly Vector3 Extents => Size / 2;

    public readonly Vector3 Min => Center - Extents;

    public readonly Vector3 Max => Center + Extents;

    public static Bounds FromCorners(Vector3 min, Vector3 max) => new((min + max) / 2, max - min);

    /// <summary>The smallest box that holds the points; without any, an empty one at the origin.</summary>
    public static Bounds Around(ReadOnlySpan<Vector3> points)
    {
        Vector3 min = points.IsEmpty ? Vector3.Zero : points[0];
        Vector3 max = min;
        foreach (Vector3 point in points)
        {
            min = Vector3.MinNative(min, point);
            max = Vector3.MaxNative(max, point);
        }

        return FromCorners(min, max);
    }

    /// <summary>The smallest box that holds this one and the point.</summary>
    public readonly Bounds Enclosing(Vector3 point) => FromCorners(Vector3.Min(Min, point), Vector3.Max(Max, point));

    /// <summary>The smallest box that holds both.</summary>
    public readonly Bounds Enclosing(Bounds other) =>
        FromCorners(Vector3.Min(Min, other.Min), Vector3.Max(Max, other.Max));

    public readonly bool Contains(Vector3 point) => Vector3.LessThanOrEqualAll(Vector3.Abs(point - Center), Extents);

    /// <summary>The smallest box that holds this one after it has been moved, turned and scaled.</summary>
    public readonly Bounds Transformed(in Matrix4x4 matrix)
    {
        Vector3 size = Vector3.Abs(new Vector3(matrix.M11, matrix.M12, matrix.M13) * Size.X)
            + Vector3.Abs(new Vector3(matrix.M21, matrix.M22, matrix.M23) * Size.Y)
            + Vector3.Abs(new Vector3(matrix.M31, matrix.M32, matrix.M33) * Size.Z);
        return new Bounds(Vector3.Transform(Center, matrix), size);
    }
}
