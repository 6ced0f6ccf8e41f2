/*
 * Builds meshes out of flat square faces. Each public method passes FromFaces the directions its
 * faces look in and how far they lie from the origin, and FromFaces gives every face four vertices
 * of its own, so that a cube has 24 vertices, 36 indices and hard edges.
 */
namespace Quorrel.Engine.Rendering;

/// <summary>Makes the simplest meshes, each one unit across and centred on the origin.</summary>
public static class Primitives
{
    /// <summary>An upright square that faces a camera looking along z.</summary>
    public static Mesh Quad() => FromFaces(nameof(Quad), distance: 0, [-Vector3.UnitZ]);

    /// <summary>A square that lies flat and faces up.</summary>
    public static Mesh Plane() => FromFaces(nameof(Plane), distance: 0, [Vector3.UnitY]);

    public static Mesh Cube() => FromFaces(
        nameof(Cube),
        distance: 0.5f,
        [Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ]);

    private static Mesh FromFaces(string name, float distance, ReadOnlySpan<Vector3> facings)
    {
        // The order goes round the square, which gives both triangles, 0 1 2 and 0 2 3, the same
        // winding.
        ReadOnlySpan<Vector2> corners = [new(0, 0), new(0, 1), new(1, 1), new(1, 0)];
        List<Vector3> vertices = [];
        List<Vector3> normals = [];
        List<Vector2> uv = [];
        List<int> triangles = [];
        foreach (Vector3 normal in facings)
        {
            // Up must not be parallel to the normal, or the cross product would be zero and the
            // face would shrink to a line; faces along Y therefore take Z.
            Vector3 up = normal.Y == 0 ? Vector3.UnitY : Vector3.UnitZ;
            Vector3 right = Vector3.Cross(normal, up);
            int first = vertices.Count;
            triangles.AddRange([first, first + 1, first + 2, first, first + 2, first + 3]);
            foreach (Vector2 corner in corners)
            {
                vertices.Add(normal * distance + right * (corner.X - 0.5f) + up * (corner.Y - 0.5f));
                normals.Add(normal);
                uv.Add(corner);
            }
        }

        var mesh = new Mesh { Name = name };
        mesh.SetVertices([.. vertices]);
        mesh.SetNormals([.. normals]);
        mesh.SetUV([.. uv]);
        mesh.SetTriangles([.. triangles]);
        return mesh;
    }
}
