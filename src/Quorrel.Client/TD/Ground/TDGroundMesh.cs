using System.Runtime.InteropServices;
using Quorrel.Engine.Physics;

namespace Quorrel.Client.TD.Ground;

/// <summary>The white plane under the battlefield, which reaches well beyond the map and takes ray casts.</summary>
public sealed class TDGroundMesh : TDDynamicMesh
{
    private const int MarginCells = 15;

    protected override void OnInitiated()
    {
        PrepareVertices(MarginCells);
        Mesh.SetVertices(CollectionsMarshal.AsSpan(Vertices));
        Mesh.SetColors(Enumerable.Repeat(Color.White, Vertices.Count).ToArray());
        Mesh.SetTriangles(CollectionsMarshal.AsSpan(Triangles));

        // One collider serves every level: an earlier level's would go on taking ray casts.
        var box = SceneObject.GetOrAdd<BoxCollider>();
        (box.Center, box.Size) = (Mesh.Bounds.Center, Mesh.Bounds.Size);
    }
}
