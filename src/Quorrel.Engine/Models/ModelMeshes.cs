/*
 * Joins the primitives of a mesh into shared vertex lists, always in the order in which the file
 * stores them. Channel pads the attributes that some primitives lack, so that the lists stay in
 * step, and ReadTriangles shifts each primitive's indices to match. Normals and skin follow once
 * the triangles are set.
 */
using Gltf = SharpGLTF.Schema2;

namespace Quorrel.Engine.Models;

/// <summary>Reads a glTF mesh, whose primitives become submeshes over one list of vertices.</summary>
internal static class ModelMeshes
{
    public static Mesh Read(Gltf.Mesh stored, Gltf.Skin? skin)
    {
        var mesh = new Mesh { Name = stored.Name };
        mesh.SetVertices(Channel(stored, "POSITION", it => it.AsVector3Array().Select(FileSpace.Point), default));
        mesh.SetNormals(Channel(stored, "NORMAL", it => it.AsVector3Array().Select(FileSpace.Point), Vector3.UnitY));
        mesh.SetColors(Channel(stored, "COLOR_0", it => it.AsColorArray().Select(FileSpace.Color), Color.White));
        mesh.SetUV(Channel(stored, "TEXCOORD_0", it => it.AsVector2Array().Select(FileSpace.UV), default));
        mesh.SetUV2(Channel(stored, "TEXCOORD_1", it => it.AsVector2Array().Select(FileSpace.UV), default));
        ReadTriangles(stored, mesh);
        // Only when no primitive has normals; if just some have, the others were padded with the
        // up direction above. The triangles must be set by now, as the normals are worked out from
        // them.
        if (mesh.Normals.IsEmpty)
        {
            mesh.RecalculateNormals();
        }

        if (skin is not null)
        {
            ReadSkin(stored, skin, mesh);
        }

        return mesh;
    }

    private static void ReadTriangles(Gltf.Mesh stored, Mesh mesh)
    {
        // Where the current primitive's vertices begin. After a primitive of 4 vertices, corner 2
        // of the next one becomes 6.
        int first = 0;
        foreach ((int submesh, Gltf.MeshPrimitive primitive) in stored.Primitives.Index())
        {
            // Seen in our mirror, the corners still run anticlockwise, so two of them change places.
            var corners = primitive.GetTriangleIndices().SelectMany(it => new[] { it.A, it.C, it.B });
            mesh.SetTriangles([.. corners.Select(corner => first + corner)], submesh);
            first += VertexCount(primitive);
        }
    }

    private static void ReadSkin(Gltf.Mesh stored, Gltf.Skin skin, Mesh mesh)
    {
        // The paddings belong together: a vertex without skin data follows joint 0 with a weight
        // of one.
        Vector4[] bones = Channel(stored, "JOINTS_0", it => it.AsVector4Array(), Vector4.Zero);
        Vector4[] weights = Channel(stored, "WEIGHTS_0", it => it.AsVector4Array(), Vector4.UnitX);
        var bindPoses = Enumerable.Range(0, skin.JointsCount).Select(joint => skin.GetJoint(joint).InverseBindMatrix);
        mesh.SetSkin(
            [.. bones.Zip(weights, (bone, weight) => new BoneWeights(bone, weight))],
            [.. bindPoses.Select(FileSpace.Matrix)]);
    }

    /// <summary>
    /// Without positions a primitive counts as empty, so it adds no padding and does not shift the
    /// next one's indices.
    /// </summary>
    private static int VertexCount(Gltf.MeshPrimitive primitive) => primitive.GetVertexAccessor("POSITION")?.Count ?? 0;

    /// <summary>An attribute over all primitives, padded where one lacks it; empty if they all do.</summary>
    private static T[] Channel<T>(Gltf.Mesh stored, string key, Func<Gltf.Accessor, IEnumerable<T>> read, T padding)
    {
        // The result is either empty or has an entry for each vertex, since glTF gives a
        // primitive's attributes equal counts.
        return stored.Primitives.Any(primitive => primitive.GetVertexAccessor(key) is not null)
            ? [.. stored.Primitives.SelectMany(Values)]
            : [];

        IEnumerable<T> Values(Gltf.MeshPrimitive primitive) => primitive.GetVertexAccessor(key) is { } accessor
            ? read(accessor)
            : Enumerable.Repeat(padding, VertexCount(primitive));
    }
}
