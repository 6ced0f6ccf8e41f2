namespace Quorrel.Client.Batches;

/// <summary>The corners of the box around some points, widened point by point; empty until the first.</summary>
internal struct PointBox
{
    public static readonly PointBox Empty = new()
    {
        Min = new Vector3(float.PositiveInfinity),
        Max = new Vector3(float.NegativeInfinity),
    };

    public Vector3 Min;
    public Vector3 Max;

    public readonly bool IsEmpty => Min.X > Max.X;

    public void Add(Vector3 point)
    {
        Min = Vector3.MinNative(Min, point);
        Max = Vector3.MaxNative(Max, point);
    }

    public void Add(in PointBox other)
    {
        Min = Vector3.MinNative(Min, other.Min);
        Max = Vector3.MaxNative(Max, other.Max);
    }

    public void AddAll(ReadOnlySpan<Vector3> points)
    {
        foreach (Vector3 point in points)
        {
            Add(point);
        }
    }
}
