namespace Quorrel.Client.Batches;

/// <summary>
/// An item of a <see cref="RectsGroup"/>: a strip of quads that owns 2 × <see cref="Segments"/> + 2 vertices of the
/// group's arrays, in pairs along the strip, and fills them itself.
/// </summary>
public interface IRects
{
    /// <summary>The number of quads. It must not change while the item is in a group.</summary>
    int Segments { get; }

    /// <summary>The item's first vertex, or -1 while it is in no group.</summary>
    int StartIndex { get; set; }

    void FillVertices(Vector3[] vertices);

    void FillUVs(Vector2[] uv);

    void FillUV2s(Vector2[] uv2);

    void FillColor(Color[] colors);

    void AddTriangles(List<int> triangles);
}
