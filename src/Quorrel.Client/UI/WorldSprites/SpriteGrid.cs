namespace Quorrel.Client.UI.WorldSprites;

/// <summary>A rectangle cut into quads. Its points count row by row from the bottom left.</summary>
internal readonly record struct SpriteGrid(int Columns, int Rows)
{
    public static SpriteGrid Single => new(1, 1);

    public int Quads => Columns * Rows;

    public int Points => (Columns + 1) * (Rows + 1);

    /// <summary>Spreads the points evenly between two opposite corners.</summary>
    public void Spread(Vector2 bottomLeft, Vector2 topRight, Span<Vector2> points)
    {
        for (int point = 0; point < points.Length; point++)
        {
            points[point] = Vector2.Lerp(bottomLeft, topRight, ShareOf(point));
        }
    }

    /// <summary>The points of a grid that is one unit wide and high, about the origin.</summary>
    public Vector3[] UnitPoints()
    {
        var points = new Vector3[Points];
        for (int point = 0; point < points.Length; point++)
        {
            points[point] = new Vector3(ShareOf(point) - new Vector2(0.5f), 0);
        }

        return points;
    }

    public void AddTriangles(List<int> triangles, int firstVertex)
    {
        int stride = Columns + 1;
        for (int row = 0; row < Rows; row++)
        {
            for (int column = 0; column < Columns; column++)
            {
                int below = firstVertex + column + (row * stride);
                int above = below + stride;
                triangles.AddRange([below, above, below + 1, below + 1, above, above + 1]);
            }
        }
    }

    private Vector2 ShareOf(int point)
    {
        (int row, int column) = Math.DivRem(point, Columns + 1);
        return new Vector2((float)column / Columns, (float)row / Rows);
    }
}
