namespace SampleArt.Login;

/// <summary>Rasterises triangles, remembering for each pixel which one is nearest.</summary>
internal sealed class DepthBuffer(int width, int height)
{
    private readonly (float Depth, int Triangle)?[] pixels = new (float, int)?[width * height];

    /// <summary>What covers a pixel, if anything does.</summary>
    public (float Depth, int Triangle)? this[int x, int y] =>
        x >= 0 && x < width && y >= 0 && y < height ? pixels[(y * width) + x] : null;

    /// <summary>
    /// Draws the triangles that face the viewer. A projection gives pixels in x and y, and depth in z.
    /// </summary>
    public void Draw(IEnumerable<Vertex> vertices, Func<Vector3, Vector3> project)
    {
        foreach (var (triangle, corners) in vertices.Select(vertex => project(vertex.Position)).Chunk(3).Index())
        {
            Draw(corners[0], corners[1], corners[2], triangle);
        }
    }

    private static float Side(Vector3 from, Vector3 to, Vector3 point) => Vector3.Cross(to - from, point - from).Z;

    private void Draw(Vector3 a, Vector3 b, Vector3 c, int triangle)
    {
        var area = Side(a, b, c);
        var low = Vector3.Max(Vector3.Min(a, Vector3.Min(b, c)), Vector3.Zero);
        var high = Vector3.Min(Vector3.Max(a, Vector3.Max(b, c)), new Vector3(width - 1, height - 1, 0));
        for (var y = (int)low.Y; area > 0 && y <= high.Y; y++)
        {
            for (var x = (int)low.X; x <= high.X; x++)
            {
                var pixel = new Vector3(x, y, 0);
                var shares = new Vector3(Side(b, c, pixel), Side(c, a, pixel), Side(a, b, pixel)) / area;
                var depth = Vector3.Dot(shares, new Vector3(a.Z, b.Z, c.Z));
                if (shares is { X: >= 0, Y: >= 0, Z: >= 0 } && depth < (this[x, y]?.Depth ?? float.MaxValue))
                {
                    pixels[(y * width) + x] = (depth, triangle);
                }
            }
        }
    }
}
