using System.Runtime.InteropServices;
using Quorrel.Client.Terrain.Cells;

namespace Quorrel.Client.Terrain.Tiles.View;

/// <summary>
/// The flat ground of the window, in two blended materials. Its quads are laid once for each zoom; a move only sorts
/// and colours them anew, and that pass also tells the manager which cells are in view.
/// </summary>
public sealed class TerrainGroundMesh : TerrainDynamicMesh
{
    private readonly List<Color> colorList = [];
    private readonly GroundBlend blend = new();
    private int left;
    private int top;
    private bool needUpdate = true;

    /// <summary>The map column of a vertex's x.</summary>
    public int GetLeftGrid(float x) => Terrain.LeftGrid + (int)(x - left);

    /// <summary>The map row of a vertex's z.</summary>
    public int GetTopGrid(float z) => Terrain.TopGrid + (int)(z - top);

    /// <summary>Has the quads laid again before the next pass.</summary>
    public void Invalidate() => needUpdate = true;

    public override void MoveTo()
    {
        PrepareVertices();
        if (needUpdate)
        {
            InitiateMesh();
            needUpdate = false;
        }

        RefreshSelf();
    }

    /// <summary>Lays a quad on every window cell that the camera sees.</summary>
    public void InitiateMesh()
    {
        ClearQuads();
        for (var row = 0; row < Terrain.ScreenGridCount; row++)
        {
            var (first, last) = Terrain.VisibleRows[row];
            for (var column = first; column < last; column++)
            {
                AddQuad(column, row);
            }
        }

        CollectionsMarshal.SetCount(colorList, Vertices.Count);
        CollectionsMarshal.AsSpan(colorList).Fill(Color.White);
        Mesh.SetVertices(CollectionsMarshal.AsSpan(Vertices));
    }

    /// <summary>Evaluates the ground and the cell objects for the window as it stands.</summary>
    public void RefreshSelf()
    {
        blend.Clear();
        try
        {
            var triangles = CollectionsMarshal.AsSpan(Triangles);
            for (var i = 0; i < triangles.Length; i += QuadIndexCount)
            {
                Visit(triangles.Slice(i, QuadIndexCount));
            }
        }
        finally
        {
            // A pass that a bad cell broke off is closed all the same, or the next one would lose track of objects.
            Mesh.SetTriangles(blend.First, submesh: 0);
            Mesh.SetTriangles(blend.Second, submesh: 1);
            Mesh.SetColors(CollectionsMarshal.AsSpan(colorList));
            Terrain.Manager?.Refresh();
        }
    }

    protected override void OnInitiated()
    {
        (left, top) = (-Terrain.OffsetX, -Terrain.OffsetZ);
        ClearQuads();
        colorList.Clear();
        Invalidate();
    }

    protected override Vector3 VertexAt(int column, int row, float height) => new(column + left, height, row + top);

    private void Visit(ReadOnlySpan<int> quad)
    {
        var corner = Vertices[quad[0]];
        var (x, z) = (GetLeftGrid(corner.X), GetTopGrid(corner.Z));
        var isOnMap = TerrainUtils.IsGridInAllRange(x, z, 0);
        if (!isOnMap || !TerrainMapData.IsBlockHollow(x, z))
        {
            blend.Add(quad, x, z, colorList);
        }

        if (isOnMap)
        {
            Terrain.Manager?.UpdateGridXZ(x, z);
        }
    }
}
