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

    // Kept for each drawing thread, so that a mesh that changes often welds without allocating.
    [ThreadStatic]
    private static Scratch? scratch;

    /// <summary>Fills the outline with the welded mesh and returns true; false if welding would save little.</summary>
    public static bool TryWeld(Mesh source, Mesh outline)
    {
        Scratch work = scratch ??= new Scratch();
        ReadOnlySpan<Vector3> vertices = source.Vertices;
        work.Places.Clear();
        work.Kept.Clear();
        Span<int> remap = work.Remap.Resize(vertices.Length);
        for (int i = 0; i < vertices.Length; i++)
        {
            if (!work.Places.TryGetValue(vertices[i], out int place))
            {
                place = work.Kept.Count;
                work.Places.Add(vertices[i], place);
                work.Kept.Add(vertices[i]);
            }

            remap[i] = place;
        }

        if (work.Kept.Count > vertices.Length * MostKeptShare)
        {
            return false;
        }

        outline.Clear();
        outline.SetVertices(work.Kept.Span);
        outline.SubmeshCount = source.SubmeshCount;
        for (int submesh = 0; submesh < source.SubmeshCount; submesh++)
        {
            ReadOnlySpan<int> from = source.GetTriangles(submesh);
            Span<int> to = work.Triangles.Resize(from.Length);
            for (int i = 0; i < from.Length; i++)
            {
                to[i] = remap[from[i]];
            }

            outline.SetTriangles(to, submesh);
        }

        return true;
    }

    private sealed class Scratch
    {
        public Dictionary<Vector3, int> Places { get; } = [];

        public GrowingArray<Vector3> Kept { get; } = new();

        public GrowingArray<int> Remap { get; } = new();

        public GrowingArray<int> Triangles { get; } = new();
    }
}
