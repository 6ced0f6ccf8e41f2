using System.Runtime.InteropServices;

namespace Quorrel.Client.Terrain.Procedural.Ground;

/// <summary>
/// What one build of the ground found out: the level of each sub-cell, and a sample for each point of the level grid
/// that became a vertex. Places are counted from the world's origin, so the next build can ask about its own.
/// </summary>
/// <param name="rows">The window's height in sub-cells.</param>
/// <param name="columns">Its width.</param>
/// <param name="maxLevel">Steps of the level grid along a sub-cell's side.</param>
internal sealed class GroundBuild(int rows, int columns, int maxLevel)
{
    public const int NoVertex = -1;
    public const int NotBuilt = 0;

    private readonly int levelColumns = (columns * maxLevel) + 1;
    private readonly int levelRows = (rows * maxLevel) + 1;
    private readonly int[] verticesIndex = new int[((columns * maxLevel) + 1) * ((rows * maxLevel) + 1)];
    private readonly byte[] levelsMap = new byte[rows * columns];
    private readonly List<GroundSample> samples = [];
    private int leftSub;
    private int topSub;

    /// <summary>By vertex number. Their heights are the terrain's own, with no gap closed.</summary>
    public ReadOnlySpan<GroundSample> Samples => CollectionsMarshal.AsSpan(samples);

    /// <summary>Forgets everything, and covers the window that begins at that sub-cell.</summary>
    public void Reset(int leftSub, int topSub)
    {
        (this.leftSub, this.topSub) = (leftSub, topSub);
        Array.Fill(verticesIndex, NoVertex);
        Array.Clear(levelsMap);
        samples.Clear();
    }

    /// <summary>Into how many parts the side of a sub-cell was cut, or <see cref="NotBuilt"/>.</summary>
    public int LevelOf(int subX, int subZ)
    {
        var (column, row) = (subX - leftSub, subZ - topSub);
        return (uint)column < (uint)columns && (uint)row < (uint)rows ? levelsMap[column + (row * columns)] : NotBuilt;
    }

    public void SetLevel(int subX, int subZ, int level) =>
        levelsMap[subX - leftSub + ((subZ - topSub) * columns)] = (byte)level;

    /// <summary>The number of the vertex at a point of the level grid, or <see cref="NoVertex"/>.</summary>
    public int VertexOf(int xLevel, int zLevel)
    {
        var (column, row) = InWindow(xLevel, zLevel);
        return (uint)column < (uint)levelColumns && (uint)row < (uint)levelRows
            ? verticesIndex[column + (row * levelColumns)]
            : NoVertex;
    }

    /// <summary>Makes a point of the level grid a vertex, and returns its number.</summary>
    public int Add(int xLevel, int zLevel, in GroundSample sample)
    {
        var (column, row) = InWindow(xLevel, zLevel);
        samples.Add(sample);
        return verticesIndex[column + (row * levelColumns)] = samples.Count - 1;
    }

    private (int Column, int Row) InWindow(int xLevel, int zLevel) =>
        (xLevel - (leftSub * maxLevel), zLevel - (topSub * maxLevel));
}
