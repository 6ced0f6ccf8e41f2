namespace Quorrel.Client.Batches;

/// <summary>
/// The four points of a rectangle in the plane z = 0 of an item's own space, bottom left, bottom right, top left and
/// top right, as a single sprite has them: 16 bytes in place of 48, since a pass over many moving items reads them all.
/// </summary>
internal readonly record struct FlatQuad(float Left, float Bottom, float Right, float Top)
{
    /// <summary>For points that are no such rectangle.</summary>
    public static readonly FlatQuad None = new(float.NaN, 0, 0, 0);

    public bool IsNone => float.IsNaN(Left);

    /// <summary>The rectangle of the points, if they are one; otherwise <see cref="None"/>.</summary>
    public static FlatQuad Of(ReadOnlySpan<Vector3> points) =>
        points is [var a, var b, var c, var d]
        && (a.Z, b.Z, c.Z, d.Z) == (0, 0, 0, 0)
        && (b.Y, c.X, d.X, d.Y) == (a.Y, a.X, b.X, c.Y)
            ? new FlatQuad(a.X, a.Y, b.X, c.Y)
            : None;

    /// <summary>Puts the points into the world shifted by an offset alone, and widens the box by them.</summary>
    public void Place(Span<Vector3> world, Vector3 shift, ref PointBox box)
    {
        Vector3 a = new Vector3(Left, Bottom, 0) + shift;
        Vector3 d = new Vector3(Right, Top, 0) + shift;
        (world[0], world[1], world[2], world[3]) = (a, new Vector3(d.X, a.Y, a.Z), new Vector3(a.X, d.Y, a.Z), d);
        box.Min = Vector3.MinNative(box.Min, Vector3.MinNative(a, d));
        box.Max = Vector3.MaxNative(box.Max, Vector3.MaxNative(a, d));
    }

    /// <summary>Puts the points into the world, as they are in order, and widens the box by them.</summary>
    public void Place(Span<Vector3> world, in Matrix4x4 toWorld, ref PointBox box)
    {
        Vector3 a = Vector3.Transform(new Vector3(Left, Bottom, 0), toWorld);
        Vector3 b = Vector3.Transform(new Vector3(Right, Bottom, 0), toWorld);
        Vector3 c = Vector3.Transform(new Vector3(Left, Top, 0), toWorld);
        Vector3 d = Vector3.Transform(new Vector3(Right, Top, 0), toWorld);
        (world[0], world[1], world[2], world[3]) = (a, b, c, d);
        box.Min = Vector3.MinNative(box.Min, Vector3.MinNative(Vector3.MinNative(a, b), Vector3.MinNative(c, d)));
        box.Max = Vector3.MaxNative(box.Max, Vector3.MaxNative(Vector3.MaxNative(a, b), Vector3.MaxNative(c, d)));
    }
}
