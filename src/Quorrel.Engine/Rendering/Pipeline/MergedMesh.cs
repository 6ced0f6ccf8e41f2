/*
 * Bakes submeshes, each with its own model matrix, into a single mesh in world space. Hold
 * compares the parts with those of the last build and calls Build only when they differ; either
 * way it returns the same Mesh object. Build settles which channels are needed, appends part after
 * part to buffers kept between builds, and hands these to the mesh at the end.
 */
using Quorrel.Engine.Collections;

namespace Quorrel.Engine.Rendering.Pipeline;

/// <summary>A mesh made of parts of others in world space, as the vertex stage would have placed them.</summary>
internal sealed class MergedMesh
{
    private readonly Mesh mesh = new() { Name = "Merged" };
    private readonly GrowingArray<MergedPart> held = new();
    private readonly GrowingArray<Vector3> vertices = new();
    private readonly GrowingArray<Vector3> normals = new();
    private readonly GrowingArray<Color32> colors = new();
    private readonly GrowingArray<Vector2> uv = new();
    private readonly GrowingArray<Vector2> uv2 = new();
    private readonly GrowingArray<int> triangles = new();

    /// <summary>The mesh of these parts, built again only if they differ from the last ones.</summary>
    public Mesh Hold(ReadOnlySpan<MergedPart> parts)
    {
        // Order counts, and so does each part's mesh revision. Before the first build, an empty
        // span equals the empty held list, and the mesh is returned empty.
        if (!parts.SequenceEqual(held.Span))
        {
            held.Set(parts);
            Build(parts);
        }

        return mesh;
    }

    /// <summary>
    /// The normal as the vertex stage turns it: each axis divided by its squared length, so that a stretched
    /// object keeps its normals upright.
    /// </summary>
    private static Vector3 WorldNormal(Vector3 normal, in Matrix4x4 model)
    {
        Vector3 x = model.X.AsVector3();
        Vector3 y = model.Y.AsVector3();
        Vector3 z = model.Z.AsVector3();
        // With x stretched to (2, 0, 0), a normal (1, 1, 0) becomes (0.5, 1, 0) before it is
        // normalised. The floor keeps an axis flattened to nothing from dividing by zero.
        Vector3 turned = (normal.X / Math.Max(x.LengthSquared(), 1e-12f) * x)
            + (normal.Y / Math.Max(y.LengthSquared(), 1e-12f) * y)
            + (normal.Z / Math.Max(z.LengthSquared(), 1e-12f) * z);
        // Normalising a zero vector would give NaN.
        return turned.LengthSquared() > 0 ? Vector3.Normalize(turned) : turned;
    }

    private void Build(ReadOnlySpan<MergedPart> parts)
    {
        // Settled over all parts before any is added: once one part has a channel, those without
        // it need entries too, or later values would belong to the wrong vertices.
        bool hasNormals = false;
        bool hasColors = false;
        bool hasUV = false;
        bool hasUV2 = false;
        foreach (MergedPart part in parts)
        {
            hasNormals |= !part.Mesh.Normals.IsEmpty;
            hasColors |= !part.Mesh.Colors.IsEmpty;
            hasUV |= !part.Mesh.UV.IsEmpty;
            hasUV2 |= !part.Mesh.UV2.IsEmpty;
        }

        Clear();
        foreach (MergedPart part in parts)
        {
            // Must precede AddPositions, while the vertex count is still the index of this part's
            // first vertex: after a part of 4 vertices, the next one's indices start at 4.
            AddTriangles(part, first: vertices.Count);
            AddPositions(part);
            if (hasNormals)
            {
                AddNormals(part);
            }

            // What the device reads for a channel that a mesh lacks.
            Fill(colors, part.Mesh.Colors, hasColors, part.Mesh.VertexCount, new Color32(255, 255, 255, 255));
            Fill(uv, part.Mesh.UV, hasUV, part.Mesh.VertexCount, Vector2.Zero);
            Fill(uv2, part.Mesh.UV2, hasUV2, part.Mesh.VertexCount, Vector2.Zero);
        }

        mesh.Clear();
        mesh.SetVertices(vertices.Span);
        mesh.SetNormals(normals.Span);
        mesh.SetColors(colors.Span);
        mesh.SetUV(uv.Span);
        mesh.SetUV2(uv2.Span);
        mesh.SetTriangles(triangles.Span);
    }

    /// <summary>
    /// Appends an entry for each of the part's vertices, or nothing if no part has the channel.
    /// </summary>
    private static void Fill<T>(GrowingArray<T> channel, ReadOnlySpan<T> values, bool wanted, int count, T missing)
    {
        if (!wanted)
        {
            return;
        }

        Span<T> added = channel.Resize(channel.Count + count)[^count..];
        if (values.IsEmpty)
        {
            added.Fill(missing);
        }
        else
        {
            values.CopyTo(added);
        }
    }

    private void Clear()
    {
        vertices.Clear();
        normals.Clear();
        colors.Clear();
        uv.Clear();
        uv2.Clear();
        triangles.Clear();
    }

    private void AddPositions(in MergedPart part)
    {
        ReadOnlySpan<Vector3> from = part.Mesh.Vertices;
        // All vertices of the mesh go in, whichever its submesh uses, so that indices need only an
        // offset.
        Span<Vector3> to = vertices.Resize(vertices.Count + from.Length)[^from.Length..];
        for (int i = 0; i < from.Length; i++)
        {
            to[i] = Vector3.Transform(from[i], part.Model);
        }
    }

    private void AddNormals(in MergedPart part)
    {
        ReadOnlySpan<Vector3> from = part.Mesh.Normals;
        int count = part.Mesh.VertexCount;
        Span<Vector3> to = normals.Resize(normals.Count + count)[^count..];
        for (int i = 0; i < count; i++)
        {
            // A part without normals counts as facing up in its own space.
            to[i] = WorldNormal(from.IsEmpty ? Vector3.UnitY : from[i], part.Model);
        }
    }

    // A mirrored part's triangles wind the other way, which the merged mesh undoes, since it is drawn unmirrored.
    private void AddTriangles(in MergedPart part, int first)
    {
        ReadOnlySpan<int> from = part.Mesh.GetTriangles(part.Submesh);
        Span<int> to = triangles.Resize(triangles.Count + from.Length)[^from.Length..];
        bool mirrored = DrawList.IsMirrored(part.Model);
        for (int i = 0; i < from.Length; i += 3)
        {
            // With first at 4, indices 0, 1, 2 become 4, 5, 6, or 4, 6, 5 in a mirrored part.
            to[i] = first + from[i];
            to[i + 1] = first + from[mirrored ? i + 2 : i + 1];
            to[i + 2] = first + from[mirrored ? i + 1 : i + 2];
        }
    }
}
