using System.Runtime.InteropServices;

namespace Quorrel.Client.Terrain;

/// <summary>Cuts the terrains' quads into triangles, all along the same diagonal.</summary>
internal static class Quads
{
    private const int IndexCount = 6;

    /// <summary>Appends the two triangles of a quad whose corners are given row by row.</summary>
    public static void AddTriangle(this List<int> triangles, int p0, int p1, int p2, int p3)
    {
        // Written in place: a rebuild of the ground does little else, and AddRange takes several times as long.
        CollectionsMarshal.SetCount(triangles, triangles.Count + IndexCount);
        var added = CollectionsMarshal.AsSpan(triangles)[^IndexCount..];
        (added[0], added[1], added[2]) = (p0, p2, p1);
        (added[3], added[4], added[5]) = (p1, p2, p3);
    }
}
