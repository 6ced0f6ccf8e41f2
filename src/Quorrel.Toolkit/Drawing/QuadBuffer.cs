/*
 * Takes corners through Add, which moves them into panel space and works the tint into their
 * colours, until MoveInto hands them to a mesh and empties the vertex lists for the next batch.
 * Those four lists grow in step, one entry each per corner.
 */
using System.Runtime.InteropServices;

namespace Quorrel.Toolkit.Drawing;

/// <summary>Collects the quads of one draw call on their way into a mesh.</summary>
internal sealed class QuadBuffer
{
    private const int Corners = 4;
    private const int IndicesPerQuad = 6;

    private readonly List<Vector3> positions = [];
    private readonly List<Vector2> uvs = [];
    private readonly List<Color> colors = [];
    private readonly List<Vector2> gains = [];
    private readonly List<int> triangles = [];

    public void Add(ReadOnlySpan<WidgetVertex> vertices, Matrix3x2 toPanel, Color tint)
    {
        // Splits the tint into a shade with no colour channel above 1 and a gain sent as the
        // second UV set: a tint of 2, 1, 0.5 gives gain 2 and shade 1, 0.5, 0.25.
        var gain = Math.Max(1, Math.Max(tint.R, Math.Max(tint.G, tint.B)));
        var shade = new Color(tint.R / gain, tint.G / gain, tint.B / gain, tint.A);
        foreach (ref readonly var vertex in vertices)
        {
            positions.Add(new Vector3(Vector2.Transform(vertex.Position, toPanel), 0));
            uvs.Add(vertex.Uv);
            colors.Add(vertex.Color * shade);
            gains.Add(new Vector2(gain, 0));
        }
    }

    public void MoveInto(Mesh mesh)
    {
        var indexCount = positions.Count / Corners * IndicesPerQuad;
        // The pattern depends only on a quad's number, so indices are kept between meshes and cut
        // to length below. The second quad adds 4, 5, 6, 6, 7, 4.
        while (triangles.Count < indexCount)
        {
            var first = triangles.Count / IndicesPerQuad * Corners;
            triangles.AddRange([first, first + 1, first + 2, first + 2, first + 3, first]);
        }

        mesh.SetVertices(CollectionsMarshal.AsSpan(positions));
        mesh.SetUV(CollectionsMarshal.AsSpan(uvs));
        mesh.SetColors(CollectionsMarshal.AsSpan(colors));
        mesh.SetUV2(CollectionsMarshal.AsSpan(gains));
        mesh.SetTriangles(CollectionsMarshal.AsSpan(triangles)[..indexCount]);

        positions.Clear();
        uvs.Clear();
        colors.Clear();
        gains.Clear();
    }
}
