using System.Runtime.InteropServices;

namespace Quorrel.Client.Terrain;

/// <summary>
/// A component that draws quads between the points of a lattice, in a mesh of its own on its object's renderer.
/// Neighbouring quads share their vertices.
/// </summary>
public abstract class LatticeMesh : Component
{
    protected const int QuadIndexCount = 6;

    // Keyed by the point itself: no row stride can be too short for the window.
    private readonly Dictionary<(int Column, int Row), int> verticesIndex = [];
    private Mesh? mesh;

    protected List<Vector3> Vertices { get; } = [];

    protected List<Vector2> UV { get; } = [];

    protected List<int> Triangles { get; } = [];

    protected Mesh Mesh => mesh ?? throw new InvalidOperationException($"The mesh of {Name} was not initiated.");

    protected MeshRenderer MeshRenderer => SceneObject.GetOrAdd<MeshRenderer>();

    /// <summary>The vertex of a lattice point, which is added at <paramref name="height"/> if it is new.</summary>
    public int Set(int column, int row, float height = 0)
    {
        ref var index = ref CollectionsMarshal.GetValueRefOrAddDefault(verticesIndex, (column, row), out var exists);
        if (!exists)
        {
            index = Vertices.Count;
            Vertices.Add(VertexAt(column, row, height));
            UV.Add(new Vector2(column, row));
        }

        return index;
    }

    /// <summary>Where a lattice point lies in the mesh's own space.</summary>
    protected abstract Vector3 VertexAt(int column, int row, float height);

    /// <summary>Gives the renderer a new, empty mesh in place of any earlier one.</summary>
    protected void CreateMesh()
    {
        mesh?.Destroy();
        MeshRenderer.Mesh = mesh = new Mesh { Name = Name };
    }

    protected void ClearQuads()
    {
        Mesh.Clear();
        Vertices.Clear();
        UV.Clear();
        Triangles.Clear();
        verticesIndex.Clear();
    }

    /// <summary>Adds the quad that begins at a lattice point; its first index is that of the point itself.</summary>
    protected void AddQuad(int column, int row, float height = 0)
    {
        var p0 = Set(column, row, height);
        var p1 = Set(column + 1, row, height);
        var p2 = Set(column, row + 1, height);
        var p3 = Set(column + 1, row + 1, height);
        Triangles.AddTriangle(p0, p1, p2, p3);
    }

    /// <summary>Hands all quads to the mesh, with one repeat of the texture on each.</summary>
    protected void UploadQuads()
    {
        Mesh.SetVertices(CollectionsMarshal.AsSpan(Vertices));
        Mesh.SetUV(CollectionsMarshal.AsSpan(UV));
        Mesh.SetTriangles(CollectionsMarshal.AsSpan(Triangles));
        Mesh.RecalculateNormals();
    }

    protected override void OnDestroy() => mesh?.Destroy();
}
