/*
 * Treats a rectangle as half-open, with the edges at X + Width and Z + Height left out, so that
 * plots side by side share no cell.
 */
namespace Quorrel.DevServer.Game.Realm;

/// <summary>A rectangle of the realm's cells.</summary>
internal readonly record struct Plot(int X, int Z, int Width, int Height)
{
    public IEnumerable<(int X, int Z)> Cells
    {
        get
        {
            var (left, top, width) = (X, Z, Width);
            return Enumerable.Range(0, Width * Height).Select(cell => (left + (cell % width), top + (cell / width)));
        }
    }

    public bool Contains(int x, int z) => x >= X && x < X + Width && z >= Z && z < Z + Height;

    public bool Overlaps(Plot other) => OverlapInX(other) > 0 && OverlapInZ(other) > 0;

    /// <summary>Whether the two overlap, or share a stretch of their sides.</summary>
    public bool Joins(Plot other)
    {
        var (inX, inZ) = (OverlapInX(other), OverlapInZ(other));
        // One axis must truly overlap, so plots that meet only at a corner, with 0 on both, do not
        // join.
        return (inX > 0 && inZ >= 0) || (inX >= 0 && inZ > 0);
    }

    /// <summary>
    /// Positive is the shared length, 0 means touching edges, negative a gap: X 0, Width 3 against
    /// X 3 gives 0.
    /// </summary>
    private int OverlapInX(Plot other) => Math.Min(X + Width, other.X + other.Width) - Math.Max(X, other.X);

    private int OverlapInZ(Plot other) => Math.Min(Z + Height, other.Z + other.Height) - Math.Max(Z, other.Z);
}
