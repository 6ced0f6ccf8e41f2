namespace Quorrel.Client.Core.Spatial;

/// <summary>A line segment in map coordinates.</summary>
public sealed record SegmentInt(int fromX, int fromY, int toX, int toY) : Intersector
{
    /// <summary>Clips the segment edge by edge; meeting only an edge counts as touching.</summary>
    public bool Intersect(RectInt rect)
    {
        int dx = toX - fromX;
        int dy = toY - fromY;
        float enters = 0;
        float leaves = 1;
        return Clip(-dx, fromX - rect.left, ref enters, ref leaves)
            && Clip(dx, rect.Right - fromX, ref enters, ref leaves)
            && Clip(-dy, fromY - rect.top, ref enters, ref leaves)
            && Clip(dy, rect.Bottom - fromY, ref enters, ref leaves);
    }

    public bool IsSame(Intersector other) => Equals(other);

    /// <summary>Narrows the part of the segment that is inside one edge; false when none of it is left.</summary>
    private static bool Clip(int outward, int inside, ref float enters, ref float leaves)
    {
        if (outward == 0)
        {
            return inside >= 0;
        }

        float crossing = (float)inside / outward;
        if (outward < 0)
        {
            enters = MathF.Max(enters, crossing);
        }
        else
        {
            leaves = MathF.Min(leaves, crossing);
        }

        return enters <= leaves;
    }
}
