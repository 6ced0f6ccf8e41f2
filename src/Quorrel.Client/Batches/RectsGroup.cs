using System.Runtime.InteropServices;
using Quorrel.Client.Assets;

namespace Quorrel.Client.Batches;

/// <summary>
/// Many strips of quads in one mesh with one material, and so in one draw call. Items are added at the end, rewritten
/// in place and removed lazily; the mesh itself holds the channels, which are compacted at most once a frame, in the
/// late step, when the mesh's triangles and bounds are brought up to date too.
/// </summary>
public sealed class RectsGroup : Component
{
    /// <summary>The start index of an item that is in no group.</summary>
    public const int NoIndex = -1;

    // A removed item leaves its slot empty until the next compaction. The slots stay sorted by their first vertex,
    // so that removing thousands of items in one frame does not search and shift the list thousands of times.
    private readonly List<IRects?> items = [];
    private readonly List<int> itemStarts = [];
    private readonly List<int> triangleList = [];
    private readonly QuadChannels channels = new();
    private readonly SlotBounds bounds = new();

    // Beside each slot of the items: the placement slot of the transform that carries it, if any, the revision that
    // was placed last and, for a single quad whose kept points are a flat rectangle, the rectangle, which a pass reads
    // in place of the points. A frame's check walks this array in the order of the vertices and visits no item: 24
    // bytes a slot, so that a crowd of sprites reads as little as it can. The transforms themselves lie apart, read
    // only for one below a parent or as the group ends.
    private Carried[] carried = [];
    private Transform?[] carriers = [];

    private Mesh? mesh;
    private int itemCount;
    private bool destroyMaterial;
    private bool reshaped;
    private bool rebuild;
    private bool trianglesChanged = true;

    [Exposed]
    public Material? Material { get; private set; }

    /// <summary>Whether the group's object is switched on.</summary>
    [Exposed]
    [NotStored]
    public bool active
    {
        get => SceneObject.IsActiveSelf;
        set => SceneObject.SetActive(value);
    }

    /// <summary>Whether normals are worked out at each upload.</summary>
    [Exposed]
    public bool HasNormal
    {
        get;
        set
        {
            if (field != value)
            {
                (field, reshaped) = (value, true);
                if (!value)
                {
                    mesh?.SetNormals([]);
                }
            }
        }
    }

    public bool IsEmpty => itemCount == 0;

    /// <summary>The vertices in use, those of items removed since the last compaction included.</summary>
    public int VerticesCount { get; private set; }

    public int Capacity => channels.Capacity;

    /// <summary>How often the arrays were compacted.</summary>
    public int Compactions { get; private set; }

    /// <summary>Makes a group for the material of that asset name.</summary>
    [Exposed]
    public static RectsGroup Create(string materialName, bool hasUv, bool hasColor, bool hasUv2)
    {
        var material = BundleManager.Instance.GetAsset<Material>(materialName)
            ?? throw new ArgumentException($"There is no material called \"{materialName}\".");
        return Create(material, destroyMaterial: false, hasUv, hasColor, hasUv2);
    }

    /// <summary>Makes a group; with <paramref name="destroyMaterial"/> the material goes when the group does.</summary>
    public static RectsGroup Create(Material material, bool destroyMaterial, bool hasUv, bool hasColor, bool hasUv2)
    {
        var group = new SceneObject("batch_" + material.Name).Add<RectsGroup>();
        group.Initiate(material, destroyMaterial, hasUv, hasColor, hasUv2);
        return group;
    }

    /// <summary>Sets the material, and the channels that the group keeps beside the positions.</summary>
    public void Initiate(Material material, bool destroyMaterial, bool hasUv, bool hasColor, bool hasUv2)
    {
        (Material, this.destroyMaterial) = (material, destroyMaterial);
        channels.Keep(hasUv, hasColor, hasUv2);
    }

    /// <summary>Appends an item, unless it has no quads or is in a group already.</summary>
    public void Add(IRects item)
    {
        mesh ??= CreateMesh();
        if (item.Segments <= 0 || item.StartIndex >= 0)
        {
            return;
        }

        Append(item);
        items.Add(item);
        itemStarts.Add(item.StartIndex);
        itemCount++;
        channels.Resize(VerticesCount);
        bounds.Resize(items.Count);
        if (carried.Length < items.Count)
        {
            Array.Resize(ref carried, Math.Max(items.Count, carried.Length * 2));
            Array.Resize(ref carriers, carried.Length);
        }

        (carried[items.Count - 1], carriers[items.Count - 1]) = item is ICarriedRects { Carrier: var carrier }
            ? (new Carried(carrier.PlacementSlot, carrier.Revision), carrier)
            : (Carried.None, null);
        Refresh(item, updateVertices: true, channels.HasUv, channels.HasColor, channels.HasUv2);
    }

    /// <summary>Lets an item rewrite some channels, which the group must keep. An item in no group is added.</summary>
    public void Refresh(IRects item, bool updateVertices, bool updateUv, bool updateColor, bool updateUv2)
    {
        if (item.StartIndex < 0)
        {
            Add(item);
        }
        else if (updateVertices || updateUv || updateColor || updateUv2)
        {
            channels.Fill(item, RangeOf(item), updateVertices, updateUv, updateColor, updateUv2);
            if (updateVertices)
            {
                Reshaped(item);
            }
        }
    }

    /// <summary>
    /// Keeps an item's points in a space of its own, such as its object's, so that <see cref="Place"/> can put them
    /// into the world without a call to the item. Points beyond the given ones repeat the last. A carried item's
    /// are placed at once by its transform.
    /// </summary>
    public void SetShape(IRects item, ReadOnlySpan<Vector3> points)
    {
        int length = RangeOf(item);
        if (points.IsEmpty || points.Length > length)
        {
            throw new ArgumentException($"An item of {length} vertices cannot keep {points.Length} points.");
        }

        channels.Shape(item.StartIndex, length, points);
        int slot = itemStarts.BinarySearch(item.StartIndex);
        if (slot >= 0 && carriers[slot] is { } carrier)
        {
            carried[slot].Quad = length == 4 ? FlatQuad.Of(points) : FlatQuad.None;
            carried[slot].Revision = carrier.Revision;
            Place(item, carrier.LocalToWorld);
        }
    }

    /// <summary>Rewrites the first texture coordinates of an item, as for another picture of the same shape.</summary>
    public void SetUV(IRects item, ReadOnlySpan<Vector2> uv)
    {
        int length = RangeOf(item);
        if (uv.Length > length)
        {
            throw new ArgumentException($"An item of {length} vertices cannot take {uv.Length} coordinates.");
        }

        channels.SetUV(item.StartIndex, uv);
    }

    /// <summary>Rewrites texture coordinates from a vertex on, for one who knows where an item's are.</summary>
    internal void SetUVAt(int start, ReadOnlySpan<Vector2> uv) => channels.SetUV(start, uv);

    /// <summary>Sets an item's positions to the points that it keeps here, put into the world by a matrix.</summary>
    public void Place(IRects item, in Matrix4x4 toWorld)
    {
        var box = PointBox.Empty;
        channels.StartPlacing().Place(item.StartIndex, RangeOf(item), toWorld, ref box);
        Reshaped(item);
    }

    /// <summary>Takes an item out, if it is in this group. Its vertices stay until the late step.</summary>
    public void Remove(IRects item)
    {
        var slot = itemStarts.BinarySearch(item.StartIndex);
        if (slot >= 0 && ReferenceEquals(items[slot], item))
        {
            (items[slot], carried[slot], carriers[slot]) = (null, Carried.None, null);
            item.StartIndex = NoIndex;
            itemCount--;
            rebuild = true;
        }
    }

    /// <summary>Destroys the group with its object.</summary>
    [Exposed]
    public void Destroy() => SceneObject.Destroy();

    protected override void LateUpdate()
    {
        if (rebuild)
        {
            Rebuild();
        }

        PlaceCarried();
        if (mesh is not null)
        {
            Upload(mesh);
        }
    }

    protected override void OnDestroy()
    {
        mesh?.Destroy();
        if (destroyMaterial)
        {
            Material?.Destroy();
        }

        // Carried items are told, since nothing else visits them: one whose object stays finds another group.
        for (int slot = 0; slot < items.Count; slot++)
        {
            if (items[slot] is ICarriedRects item && carriers[slot] is not null)
            {
                (items[slot], carried[slot], carriers[slot], item.StartIndex) = (null, Carried.None, null, NoIndex);
                item.GroupLost();
            }
        }
    }

    private Mesh CreateMesh()
    {
        var renderer = SceneObject.GetOrAdd<MeshRenderer>();
        (renderer.Material, renderer.CastsShadows) = (Material, false);
        renderer.Mesh = new Mesh { Name = Name };
        channels.Attach(renderer.Mesh);
        return renderer.Mesh;
    }

    private static int RangeOf(IRects item) => item.StartIndex >= 0
        ? (2 * item.Segments) + 2
        : throw new InvalidOperationException("The item is in no group.");

    private void Append(IRects item)
    {
        item.StartIndex = VerticesCount;
        VerticesCount += (2 * item.Segments) + 2;
        item.AddTriangles(triangleList);
        trianglesChanged = true;
    }

    /// <summary>Closes the gaps, with one block move for each run of items between two of them.</summary>
    private void Rebuild()
    {
        (VerticesCount, rebuild, reshaped) = (0, false, true);
        triangleList.Clear();
        var kept = 0;
        for (var slot = 0; slot < items.Count; slot++)
        {
            var (source, destination) = (itemStarts[slot], VerticesCount);
            for (; slot < items.Count && items[slot] is { } item; slot++, kept++)
            {
                Append(item);
                (items[kept], itemStarts[kept]) = (item, item.StartIndex);
                (carried[kept], carriers[kept]) = (carried[slot], carriers[slot]);
            }

            channels.Move(source, destination, VerticesCount - destination);
        }

        CollectionsMarshal.SetCount(items, kept);
        CollectionsMarshal.SetCount(itemStarts, kept);
        carried.AsSpan(kept).Fill(Carried.None);
        carriers.AsSpan(kept).Clear();
        channels.Resize(VerticesCount);
        bounds.Resize(kept);
        bounds.MarkAllStale();
        (trianglesChanged, Compactions) = (true, Compactions + 1);
    }

    /// <summary>
    /// Places again the carried items whose transforms have moved since they were placed last, a block of slots at a
    /// time, so that a block whose items all moved has its box from placing them.
    /// </summary>
    private void PlaceCarried()
    {
        ReadOnlySpan<int> starts = CollectionsMarshal.AsSpan(itemStarts);
        Span<Carried> entries = carried.AsSpan(0, starts.Length);
        PlacementsView placements = PlacementsView.Current;

        // Begun at the first move, so that a still frame changes no channel of the mesh.
        QuadChannels.Placer placer = default;
        bool isPlacing = false;
        for (int first = 0; first < entries.Length; first += SlotBounds.SlotsPerBlock)
        {
            int end = Math.Min(first + SlotBounds.SlotsPerBlock, entries.Length);
            var (box, placedAll, placedAny) = (PointBox.Empty, true, false);
            for (int slot = first; slot < end; slot++)
            {
                ref Carried entry = ref entries[slot];
                if (entry.IsNone)
                {
                    placedAll = false;
                    continue;
                }

                // Only a transform below another that moved since its place in the world was worked out is visited.
                if (!placements.TryGetRevision(entry.PlacementSlot, out uint revision))
                {
                    revision = carriers[slot]!.Revision;
                }

                if (revision == entry.Revision)
                {
                    placedAll = false;
                    continue;
                }

                if (!isPlacing)
                {
                    placer = channels.StartPlacing();
                    (isPlacing, reshaped) = (true, true);
                }

                entry.Revision = revision;

                // A root that neither turns nor scales, as most sprites are, is shifted: making its matrix would
                // cost more than the rest of the pass does for it.
                if (!entry.Quad.IsNone && placements.IsShiftOnly(entry.PlacementSlot, out Vector3 shift))
                {
                    placer.Place(starts[slot], entry.Quad, shift, ref box);
                    placedAny = true;
                    continue;
                }

                // By value: a root's matrix follows from the placement's first line, and its second stays unread.
                Matrix4x4 toWorld = placements.WorldMatrix(entry.PlacementSlot);
                if (!entry.Quad.IsNone)
                {
                    placer.Place(starts[slot], entry.Quad, toWorld, ref box);
                }
                else
                {
                    int next = slot + 1 < starts.Length ? starts[slot + 1] : VerticesCount;
                    placer.Place(starts[slot], next - starts[slot], toWorld, ref box);
                }

                placedAny = true;
            }

            bounds.EndBlock(first / SlotBounds.SlotsPerBlock, placedAll, placedAny, box);
        }
    }

    /// <summary>Keeps the mesh's triangles, normals and bounds up to date; its channels are already.</summary>
    private void Upload(Mesh target)
    {
        if (trianglesChanged)
        {
            target.SetTriangles(CollectionsMarshal.AsSpan(triangleList));
        }

        if (HasNormal && (reshaped || trianglesChanged))
        {
            target.RecalculateNormals();
        }

        (reshaped, trianglesChanged) = (false, false);
        if (bounds.HasChanged)
        {
            target.Bounds = bounds.Measure(channels.Vertices, CollectionsMarshal.AsSpan(itemStarts));
        }
    }

    /// <summary>An item's positions were written apart from a pass over the carried ones.</summary>
    private void Reshaped(IRects item)
    {
        reshaped = true;
        int slot = itemStarts.BinarySearch(item.StartIndex);
        if (slot >= 0)
        {
            bounds.MarkStale(slot);
        }
    }

    private struct Carried(int placementSlot, uint revision)
    {
        /// <summary>For a slot that no transform carries.</summary>
        public static readonly Carried None = new(-1, 0);

        public readonly int PlacementSlot = placementSlot;
        public uint Revision = revision;
        public FlatQuad Quad = FlatQuad.None;

        public readonly bool IsNone => PlacementSlot < 0;
    }
}
