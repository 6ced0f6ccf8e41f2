using Quorrel.Engine.Collections;

namespace Quorrel.Engine.Rendering;

/// <summary>
/// Welds a mesh's vertices by position alone, for a pass that reads nothing else: a low-poly model whose faces each
/// have their own normals keeps a few times fewer vertices, while every triangle keeps its corners where they were.
/// </summary>
internal static class MeshOutline
{
    /// <summary>Welding that keeps more than this share of the vertices is not worth a mesh of its own.</summary>
    private const float MostKeptShare = 0.75f;

    /// <summary>Fills the outline with the welded mesh and returns true, or returns false if welding saves little.</summary>
    public static bool TryWeld(Mesh source, Mesh outline)
    {
        ReadOnlySpan<Vector3> vertices = source.Vertices;
        var places = new Dictionary<Vector3, int>(vertices.Length);
        var remap = new int[vertices.Length];
        var kept = new GrowingArray<Vector3>();
        for (int i = 0; i < vertices.Length; i++)
        {
            if (!places.TryGetValue(vertices[i], out int place))
            {
                place = kept.Count;
                places.Add(vertices[i], place);
                kept.Add(vertices[i]);
            }

            remap[i] = place;
        }

        if (kept.Count > vertices.Length * MostKeptShare)
        {
            return false;
        }

        outline.Clear();
        outline.SetVertices(kept.Span);
        outline.SubmeshCount = source.SubmeshCount;
        var triangles = new GrowingArray<int>();
        for (int submesh = 0; submesh < source.SubmeshCount; submesh++)
        {
            ReadOnlySpan<int> from = source.GetTriangles(submesh);
            Span<int> to = triangles.Resize(from.Length);
            for (int i = 0; i < from.Length; i++)
            {
                to[i] = remap[from[i]];
            }

            outline.SetTriangles(to, submesh);
        }

        return true;
    }
}
