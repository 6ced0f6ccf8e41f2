namespace Quorrel.Client.Batches;

/// <summary>The vertex arrays of a batch. They are equally long, grow by doubling and never shrink.</summary>
internal sealed class QuadChannels
{
    private Vector3[] vertices = [];
    private Vector2[]? uv;
    private Vector2[]? uv2;
    private Color[]? colors;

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
        }
    }

    public void Fill(IRects item, bool updateVertices, bool updateUv, bool updateColor, bool updateUv2)
    {
        if (updateVertices)
        {
            item.FillVertices(vertices);
        }

        if (updateUv)
        {
            item.FillUVs(uv ?? throw NotKept("texture coordinates"));
        }

        if (updateColor)
        {
            item.FillColor(colors ?? throw NotKept("colours"));
        }

        if (updateUv2)
        {
            item.FillUV2s(uv2 ?? throw NotKept("second texture coordinates"));
        }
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
        }

        void MoveIn<T>(T[]? channel) => channel?.AsSpan(source, count).CopyTo(channel.AsSpan(destination));
    }

    /// <summary>Copies only the vertices in use: stale ones beyond them would stretch the mesh's bounds.</summary>
    public void CopyTo(Mesh mesh, int count)
    {
        mesh.SetVertices(vertices.AsSpan(0, count));
        mesh.SetUV(uv.AsSpan(0, HasUv ? count : 0));
        mesh.SetUV2(uv2.AsSpan(0, HasUv2 ? count : 0));
        mesh.SetColors(colors.AsSpan(0, HasColor ? count : 0));
    }

    private static InvalidOperationException NotKept(string channel) => new($"This batch keeps no {channel}.");

    private void Match<T>(ref T[]? channel)
    {
        if (channel is not null)
        {
            Array.Resize(ref channel, Capacity);
        }
    }
}
