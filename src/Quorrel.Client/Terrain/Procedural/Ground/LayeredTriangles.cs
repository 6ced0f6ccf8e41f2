using System.Runtime.InteropServices;

namespace Quorrel.Client.Terrain.Procedural.Ground;

/// <summary>The triangles of a mesh that is drawn with the ground's three materials, a list for each.</summary>
internal sealed class LayeredTriangles
{
    private readonly List<int>[] submeshes = [[], [], []];

    public void Clear() => Array.ForEach(submeshes, triangles => triangles.Clear());

    /// <summary>Adds a quad to each of the layers. Its corners are given row by row.</summary>
    public void AddQuad(GroundLayers layers, int p0, int p1, int p2, int p3)
    {
        for (var submesh = 0; submesh < submeshes.Length; submesh++)
        {
            if (((int)layers & (1 << submesh)) != 0)
            {
                submeshes[submesh].AddTriangle(p0, p1, p2, p3);
            }
        }
    }

    public void CopyTo(Mesh mesh)
    {
        for (var submesh = 0; submesh < submeshes.Length; submesh++)
        {
            mesh.SetTriangles(CollectionsMarshal.AsSpan(submeshes[submesh]), submesh);
        }
    }
}
