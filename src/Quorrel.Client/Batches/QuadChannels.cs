namespace Quorrel.Client.Batches;

/// <summary>
/// The vertex arrays of a batch. They are equally long, grow by doubling and never shrink. Each knows whether it
/// changed since the last upload, so that an upload copies only what did.
/// </summary>
internal sealed class QuadChannels
{
    private Vector3[] vertices = [];
    private Vector2[]? uv;
    private Vector2[]? uv2;
    private Color[]? colors;

    // Points of items in a space of their own, which a matrix puts into the world.
    private Vector3[]? shapes;
    private Changes changes;
    private int uploadedCount;

    [Flags]
    private enum Changes
    {
        None = 0,
        Vertices = 1,
        Uv = 2,
        Uv2 = 4,
        Colors = 8,
        All = Vertices | Uv | Uv2 | Colors,
    }

    public int Capacity => vertices.Length;

    public bool HasUv => uv is not null;

    public bool HasUv2 => uv2 is not null;

    public bool HasColor => colors is not null;

    /// <summary>Chooses the channels that exist beside the positions.</summary>
    public void Keep(bool hasUv, bool hasColor, bool hasUv2)
    {
        uv = hasUv ? uv ?? new Vector2[Capacity] : null;
        uv2 = hasUv2 ? uv2 ?? new Vector2[Capacity] : null;
        colors = hasColor ? colors ?? new Color[Capacity] : null;
        changes = Changes.All;
    }

    /// <summary>Makes room for <paramref name="count"/> vertices.</summary>
    public void Resize(int count)
    {
        if (count > Capacity)
        {
            Array.Resize(ref vertices, (int)BitOperations.RoundUpToPowerOf2((uint)count));
            Match(ref uv);
            Match(ref uv2);
            Match(ref colors);
            Match(ref shapes);
        }
    }

    public void Fill(IRects item, bool updateVertices, bool updateUv, bool updateColor, bool updateUv2)
    {
        if (updateVertices)
        {
            item.FillVertices(vertices);
            changes |= Changes.Vertices;
        }

        if (updateUv)
        {
            item.FillUVs(uv ?? throw NotKept("texture coordinates"));
            changes |= Changes.Uv;
        }

        if (updateColor)
        {
            item.FillColor(colors ?? throw NotKept("colours"));
            changes |= Changes.Colors;
        }

        if (updateUv2)
        {
            item.FillUV2s(uv2 ?? throw NotKept("second texture coordinates"));
            changes |= Changes.Uv2;
        }
    }

    /// <summary>Keeps a range's points in a space of its own; the last point fills the rest of the range.</summary>
    public void Shape(int start, int length, ReadOnlySpan<Vector3> points)
    {
        shapes ??= new Vector3[Capacity];
        Span<Vector3> range = shapes.AsSpan(start, length);
        points.CopyTo(range);
        range[points.Length..].Fill(points[^1]);
    }

    /// <summary>Sets a range's positions to its kept points, as the matrix puts them into the world.</summary>
    public void Place(int start, int length, in Matrix4x4 toWorld)
    {
        ReadOnlySpan<Vector3> points = (shapes ?? throw new InvalidOperationException("No points were kept."))
            .AsSpan(start, length);
        Span<Vector3> world = vertices.AsSpan(start, length);
        for (int point = 0; point < points.Length; point++)
        {
            world[point] = Vector3.Transform(points[point], toWorld);
        }

        changes |= Changes.Vertices;
    }

    public void SetUV(int start, ReadOnlySpan<Vector2> values)
    {
        values.CopyTo((uv ?? throw NotKept("texture coordinates")).AsSpan(start));
        changes |= Changes.Uv;
    }

    /// <summary>Moves a block of vertices in every channel; it may overlap itself.</summary>
    public void Move(int source, int destination, int count)
    {
        if (source != destination && count > 0)
        {
            MoveIn(vertices);
            MoveIn(uv);
            MoveIn(uv2);
            MoveIn(colors);
            MoveIn(shapes);
            changes = Changes.All;
        }

        void MoveIn<T>(T[]? channel) => channel?.AsSpan(source, count).CopyTo(channel.AsSpan(destination));
    }

    /// <summary>
    /// Copies only the vertices in use, since stale ones beyond them would stretch the mesh's bounds; and of those
    /// only the channels that changed, unless their number did. Tells whether the positions were copied.
    /// </summary>
    public bool CopyTo(Mesh mesh, int count)
    {
        Changes copied = count == uploadedCount ? changes : Changes.All;
        if (copied.HasFlag(Changes.Vertices))
        {
            mesh.SetVertices(vertices.AsSpan(0, count));
        }

        if (copied.HasFlag(Changes.Uv))
        {
            mesh.SetUV(uv.AsSpan(0, HasUv ? count : 0));
        }

        if (copied.HasFlag(Changes.Uv2))
        {
            mesh.SetUV2(uv2.AsSpan(0, HasUv2 ? count : 0));
        }

        if (copied.HasFlag(Changes.Colors))
        {
            mesh.SetColors(colors.AsSpan(0, HasColor ? count : 0));
        }

        (changes, uploadedCount) = (Changes.None, count);
        return copied.HasFlag(Changes.Vertices);
    }

    /// <summary>Has the next upload copy every channel, as to a mesh that was emptied.</summary>
    public void ChangeAll() => changes = Changes.All;

    private static InvalidOperationException NotKept(string channel) => new($"This batch keeps no {channel}.");

    private void Match<T>(ref T[]? channel)
    {
        if (channel is not null)
        {
            Array.Resize(ref channel, Capacity);
        }
    }
}
