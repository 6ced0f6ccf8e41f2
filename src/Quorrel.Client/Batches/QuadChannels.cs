namespace Quorrel.Client.Batches;

/// <summary>
/// The vertex channels of a batch, kept in its mesh itself and rewritten there in place, so that a frame in which
/// many items move or change their pictures copies no channel a second time. Items fill arrays of the batch's own
/// at their indices, from which their ranges go on to the mesh at once; the arrays grow by doubling and never shrink.
/// </summary>
internal sealed class QuadChannels
{
    private Mesh? mesh;
    private int count;
    private int capacity;
    private bool hasUv;
    private bool hasColor;
    private bool hasUv2;

    // What an item fills, made as a channel is first filled; a range holds the mesh's values while its item fills it,
    // so that what the item leaves alone stays as it was.
    private Vector3[] filledVertices = [];
    private Vector2[] filledUv = [];
    private Vector2[] filledUv2 = [];
    private Color[] filledColors = [];

    // Points of items in a space of their own, which a matrix puts into the world.
    private Vector3[]? shapes;

    public int Capacity => capacity;

    public bool HasUv => hasUv;

    public bool HasUv2 => hasUv2;

    public bool HasColor => hasColor;

    /// <summary>The positions as the mesh has them.</summary>
    public ReadOnlySpan<Vector3> Vertices => mesh is null ? [] : mesh.Vertices;

    /// <summary>Chooses the channels that exist beside the positions; those that go are emptied in the mesh.</summary>
    public void Keep(bool hasUv, bool hasColor, bool hasUv2)
    {
        (this.hasUv, this.hasColor, this.hasUv2) = (hasUv, hasColor, hasUv2);
        if (mesh is not null)
        {
            if (!hasUv)
            {
                mesh.SetUV([]);
            }

            if (!hasUv2)
            {
                mesh.SetUV2([]);
            }

            if (!hasColor)
            {
                mesh.SetColors(ReadOnlySpan<Color32>.Empty);
            }

            Resize(count);
        }
    }

    /// <summary>Keeps the channels in this mesh from now on; it must be empty.</summary>
    public void Attach(Mesh target)
    {
        mesh = target;
        Resize(count);
    }

    /// <summary>Makes every channel <paramref name="vertices"/> long; those that fit keep their values.</summary>
    public void Resize(int vertices)
    {
        count = vertices;
        if (count > capacity)
        {
            // What the arrays that items fill hold between two fills does not matter: they are made anew.
            capacity = (int)BitOperations.RoundUpToPowerOf2((uint)count);
            (filledVertices, filledUv, filledUv2, filledColors) = ([], [], [], []);
            if (shapes is not null)
            {
                Array.Resize(ref shapes, capacity);
            }
        }

        if (mesh is not null)
        {
            mesh.EditVertices(count);
            EditUV();
            EditUV2();
            EditColors();
        }
    }

    /// <summary>Lets an item rewrite channels of its range.</summary>
    public void Fill(IRects item, int length, bool updateVertices, bool updateUv, bool updateColor, bool updateUv2)
    {
        int start = item.StartIndex;
        if (updateVertices)
        {
            Span<Vector3> channel = Target().EditVertices(count);
            Lend(channel, Sized(ref filledVertices), start, length);
            item.FillVertices(filledVertices);
            Take(filledVertices, channel, start, length);
        }

        if (updateUv)
        {
            Span<Vector2> channel = hasUv ? EditUV() : throw NotKept("texture coordinates");
            Lend(channel, Sized(ref filledUv), start, length);
            item.FillUVs(filledUv);
            Take(filledUv, channel, start, length);
        }

        if (updateUv2)
        {
            Span<Vector2> channel = hasUv2 ? EditUV2() : throw NotKept("second texture coordinates");
            Lend(channel, Sized(ref filledUv2), start, length);
            item.FillUV2s(filledUv2);
            Take(filledUv2, channel, start, length);
        }

        if (updateColor)
        {
            Span<Color32> range = (hasColor ? EditColors() : throw NotKept("colours")).Slice(start, length);
            Span<Color> filled = Sized(ref filledColors).AsSpan(start, length);
            for (int vertex = 0; vertex < length; vertex++)
            {
                filled[vertex] = range[vertex];
            }

            item.FillColor(filledColors);
            for (int vertex = 0; vertex < length; vertex++)
            {
                range[vertex] = filled[vertex];
            }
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

    /// <summary>Begins to put ranges' kept points into the world; the positions count as changed.</summary>
    public Placer StartPlacing() =>
        new(shapes ?? throw new InvalidOperationException("No points were kept."), Target().EditVertices(count));

    public void SetUV(int start, ReadOnlySpan<Vector2> values) =>
        values.CopyTo((hasUv ? EditUV() : throw NotKept("texture coordinates"))[start..]);

    /// <summary>Moves a block of vertices in every channel; it may overlap itself.</summary>
    public void Move(int source, int destination, int length)
    {
        if (source != destination && length > 0)
        {
            MoveIn(Target().EditVertices(count));
            MoveIn(EditUV());
            MoveIn(EditUV2());
            MoveIn(EditColors());
            MoveIn(shapes);
        }

        void MoveIn<T>(Span<T> channel)
        {
            if (!channel.IsEmpty)
            {
                channel.Slice(source, length).CopyTo(channel[destination..]);
            }
        }
    }

    private static void Lend<T>(Span<T> channel, T[] filled, int start, int length) =>
        channel.Slice(start, length).CopyTo(filled.AsSpan(start));

    private static void Take<T>(T[] filled, Span<T> channel, int start, int length) =>
        filled.AsSpan(start, length).CopyTo(channel[start..]);

    private static InvalidOperationException NotKept(string channel) => new($"This batch keeps no {channel}.");

    private T[] Sized<T>(ref T[] filled) => filled.Length == capacity ? filled : filled = new T[capacity];

    private Mesh Target() => mesh ?? throw new InvalidOperationException("The batch has no mesh yet.");

    private Span<Vector2> EditUV() => hasUv ? Target().EditUV(count) : [];

    private Span<Vector2> EditUV2() => hasUv2 ? Target().EditUV2(count) : [];

    private Span<Color32> EditColors() => hasColor ? Target().EditColors(count) : [];

    /// <summary>Puts ranges of the kept points into the world, within one pass that writes nothing else.</summary>
    public readonly ref struct Placer
    {
        private readonly ReadOnlySpan<Vector3> shapes;
        private readonly Span<Vector3> world;

        public Placer(ReadOnlySpan<Vector3> shapes, Span<Vector3> world)
        {
            this.shapes = shapes;
            this.world = world;
        }

        /// <summary>Sets a single quad's positions to the rectangle's points as the matrix places them.</summary>
        public void Place(int start, in FlatQuad quad, in Matrix4x4 toWorld, ref PointBox box) =>
            quad.Place(world.Slice(start, 4), toWorld, ref box);

        /// <summary>Sets a single quad's positions to the rectangle's points shifted by an offset.</summary>
        public void Place(int start, in FlatQuad quad, Vector3 shift, ref PointBox box) =>
            quad.Place(world.Slice(start, 4), shift, ref box);

        /// <summary>Sets a range's positions to its kept points as the matrix places them; widens the box.</summary>
        public void Place(int start, int length, in Matrix4x4 toWorld, ref PointBox box)
        {
            ReadOnlySpan<Vector3> points = shapes.Slice(start, length);
            Span<Vector3> placed = world.Slice(start, length);
            var (min, max) = (box.Min, box.Max);
            for (int point = 0; point < points.Length; point++)
            {
                Vector3 position = Vector3.Transform(points[point], toWorld);
                placed[point] = position;
                (min, max) = (Vector3.MinNative(min, position), Vector3.MaxNative(max, position));
            }

            (box.Min, box.Max) = (min, max);
        }
    }
}
