namespace Quorrel.Client.Batches;

/// <summary>
/// The base of batched items: it joins and leaves a group, and joins its pairs of vertices into quads.
/// </summary>
public abstract class Rects : IRects
{
    public abstract int Segments { get; }

    public int StartIndex { get; set; } = RectsGroup.NoIndex;

    /// <summary>Whether the item is in a group.</summary>
    public bool IsActive => StartIndex >= 0;

    public void SetActive(bool value, RectsGroup group)
    {
        if (value)
        {
            group.Add(this);
        }
        else
        {
            group.Remove(this);
        }
    }

    public virtual void FillVertices(Vector3[] vertices)
    {
    }

    public virtual void FillUVs(Vector2[] uv)
    {
    }

    public virtual void FillColor(Color[] colors)
    {
    }

    public virtual void FillUV2s(Vector2[] uv2)
    {
    }

    public virtual void AddTriangles(List<int> triangles)
    {
        var end = StartIndex + (2 * Segments);
        for (var a = StartIndex; a < end; a += 2)
        {
            triangles.AddRange(a, a + 2, a + 1, a + 1, a + 2, a + 3);
        }
    }
}
