using Quorrel.Engine.Collections;

namespace Quorrel.Engine.Rendering.Pipeline;

/// <summary>
/// Lays small meshes that draw alike into one mesh in world space, so that one draw call serves them all. A merged
/// mesh is kept from frame to frame, and built again only when what went into it changed.
/// </summary>
internal sealed class MeshMerger
{
    /// <summary>Beyond this, a merged mesh is drawn and another begun, so that no one grows without end.</summary>
    public const int MostVertices = 1 << 16;

    private readonly List<MergedMesh> meshes = [];
    private readonly GrowingArray<MergedPart> parts = new();
    private int vertexCount;
    private int used;

    public int Count => parts.Count;

    public int VertexCount => vertexCount;

    /// <summary>The first item added since the last merged mesh; the others draw like it.</summary>
    public DrawItem First { get; private set; }

    /// <summary>Lets the merged meshes of the frame before be used again, in the same order.</summary>
    public void Restart() => used = 0;

    public void Add(in DrawItem item, in Matrix4x4 model)
    {
        if (parts.Count == 0)
        {
            First = item;
        }

        parts.Add(new MergedPart(item.Mesh, item.Mesh.Revision, item.Submesh, model));
        vertexCount += item.Mesh.VertexCount;
    }

    /// <summary>The mesh of all that was added since the last call, which forgets it.</summary>
    public Mesh Take()
    {
        if (used == meshes.Count)
        {
            meshes.Add(new MergedMesh());
        }

        Mesh merged = meshes[used++].Hold(parts.Span);
        Forget();
        return merged;
    }

    /// <summary>Drops what was added since the last merged mesh.</summary>
    public void Forget()
    {
        parts.Clear();
        vertexCount = 0;
        First = default;
    }
}
