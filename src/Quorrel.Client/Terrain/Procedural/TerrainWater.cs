/*
 * Builds a flat grid at world height zero, with corners on whole cells, and colours each vertex by
 * the ground's blend there. MoveTo has PrepareVertices record the window's first cell and empty
 * the colours, then fills the grid row by row and uploads the quads before the colours.
 */
using System.Runtime.InteropServices;

namespace Quorrel.Client.Terrain.Procedural;

/// <summary>A level sheet of water over the terrain's window, tinted by the ground beneath it.</summary>
public sealed class TerrainWater : DynamicMesh
{
    public static readonly Color Green = new Color32(0, 104, 35);
    public static readonly Color Red = new Color32(74, 34, 22);
    public static readonly Color Blue = new Color32(0, 104, 104);

    /// <summary>Multiplies the colours, from the next move on.</summary>
    [Exposed]
    public float BrightRate = 1;

    private readonly List<Color> colors = [];
    /// <summary>
    /// In whole cells, cut toward zero: with 4 sub-cells per cell, leftSub 7 gives 1 and -3 gives
    /// 0.
    /// </summary>
    private int firstColumn;
    private int firstRow;

    public override void MoveTo(int leftSub, int topSub)
    {
        PrepareVertices(leftSub, topSub);
        for (var row = 0; row <= Rows; row++)
        {
            for (var column = 0; column <= Columns; column++)
            {
                var vertex = Set(column, row);
                // Vertices are relative to the object, so Position is added back to sample the
                // ground in world units.
                colors.Add(ColorAt(Vertices[vertex] + Position) * BrightRate);
                // A quad waits for its last corner; vertex (1, 1) completes quad (0, 0).
                if (row > 0 && column > 0)
                {
                    AddQuad(column - 1, row - 1);
                }
            }
        }

        UploadQuads();
        Mesh.SetColors(CollectionsMarshal.AsSpan(colors));
    }

    protected override void PrepareVertices(int leftSub, int topSub)
    {
        base.PrepareVertices(leftSub, topSub);
        (firstColumn, firstRow) = (leftSub / Terrian.Subs, topSub / Terrian.Subs);
        colors.Clear();
    }

    protected override Vector3 VertexAt(int column, int row, float height) =>
        (new Vector3(firstColumn + column, 0, firstRow + row) * Terrian.UnitSize) - Position;

    private Color ColorAt(Vector3 point)
    {
        var alpha = Terrian.GetAlpha(point.X, point.Z);
        // The sign picks the hue and the size its strength: -0.25 is a quarter of the way from
        // Blue to Green.
        return Color.Lerp(Blue, alpha < 0 ? Green : Red, Math.Abs(alpha));
    }
}
