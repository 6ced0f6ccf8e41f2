using System.Runtime.InteropServices;

namespace Quorrel.Client.Terrain.Tiles;

/// <summary>Sorts level pieces of ground into the triangle lists of the two ground materials.</summary>
internal sealed class GroundBlend
{
    /// <summary>Makes the second material opaque well before the first one ends beneath it.</summary>
    private const float AlphaGain = 1.5f;

    private readonly List<int> triangleList_0 = [];
    private readonly List<int> triangleList_1 = [];

    public ReadOnlySpan<int> First => CollectionsMarshal.AsSpan(triangleList_0);

    public ReadOnlySpan<int> Second => CollectionsMarshal.AsSpan(triangleList_1);

    public void Clear()
    {
        triangleList_0.Clear();
        triangleList_1.Clear();
    }

    /// <summary>Adds a piece with the weight of a world point, which it writes into its vertices' alpha.</summary>
    public void Add(ReadOnlySpan<int> piece, float worldX, float worldZ, List<Color> colors)
    {
        var weight = TerrainUtils.GetGroundAlpha(worldX, worldZ);
        var color = new Color(1, 1, 1, Math.Min(1, AlphaGain * Math.Abs(weight)));
        foreach (var vertex in piece)
        {
            colors[vertex] = color;
        }

        var (showsFirst, showsSecond) = (false, false);
        TerrainUtils.ValidGroundIndex(weight, ref showsFirst, ref showsSecond);
        if (showsFirst)
        {
            triangleList_0.AddRange(piece);
        }

        if (showsSecond)
        {
            triangleList_1.AddRange(piece);
        }
    }
}
