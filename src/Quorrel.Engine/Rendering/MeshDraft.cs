using Quorrel.Engine.Collections;

namespace Quorrel.Engine.Rendering;

/// <summary>Gathers a coloured, textured mesh that is built anew often, and keeps its memory between builds.</summary>
internal sealed class MeshDraft
{
    public GrowingArray<Vector3> Vertices { get; } = new();

    public GrowingArray<Vector2> UV { get; } = new();

    public GrowingArray<Color32> Colors { get; } = new();

    public GrowingArray<int> Triangles { get; } = new();

    public void Clear()
    {
        Vertices.Clear();
        UV.Clear();
        Colors.Clear();
        Triangles.Clear();
    }

    public void CopyTo(Mesh mesh)
    {
        mesh.SetVertices(Vertices.Span);
        mesh.SetUV(UV.Span);
        mesh.SetColors(Colors.Span);
        mesh.SetTriangles(Triangles.Span);
    }
}
