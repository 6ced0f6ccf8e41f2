using Quorrel.Engine.Collections;
using Quorrel.Engine.Rendering.Shading;

namespace Quorrel.Engine.Rendering.Pipeline;

/// <summary>
/// Gathers draws, sorts them, and hands them to the device in as few calls as their order allows. Items that draw
/// alike share a call: those of one mesh as instances, small meshes merged into one. Where the order matters, a
/// call only ever joins neighbours in it.
/// </summary>
/// <remarks>
/// An opaque list hands what lies below the geometry, such as the ground, to the device before it prepares what
/// stands on it: the ground costs little to send and much to shade, the things on it the other way round, so that a
/// device drawing with the processor shades the one while the engine prepares the other.
/// </remarks>
/// <param name="sightings">Where the items' renderers are in the world, as the camera being drawn saw them.</param>
/// <param name="keepsOrder">Whether the order of items that draw alike must be kept, as for transparent ones.</param>
internal sealed class DrawList(RenderContext context, GrowingArray<Sighting> sightings, bool keepsOrder = false)
{
    private const int FewestInstances = 2;

    /// <summary>
    /// The most vertices that the instances of one mesh may have for them to be merged with others rather than
    /// drawn on their own, since merging costs work for every vertex in every frame in which something moved.
    /// </summary>
    private const int MostMergedVertices = 1024;

    private readonly GrowingArray<DrawItem> items = new();
    private readonly GrowingArray<DrawOrder> order = new();
    private readonly GrowingArray<Matrix4x4> instances = new();
    private readonly MeshMerger merger = new();
    private readonly GroupedSort grouped = new();
    private PassChoice current;

    /// <summary>Adds an item that is grouped with others of its material and mesh.</summary>
    public void AddOpaque(in DrawItem item, int sortingOrder, int queue) =>
        AddOpaque(item, sortingOrder, queue, item.Look);

    /// <summary>Adds an item whose <see cref="DrawItem.Look"/> is known.</summary>
    public void AddOpaque(in DrawItem item, int sortingOrder, int queue, int look) =>
        Add(item, DrawOrder.ByState(sortingOrder, queue, look, item, items.Count));

    /// <summary>Adds an item that is drawn after those farther away.</summary>
    public void AddTransparent(in DrawItem item, int sortingOrder, int queue, float distance) =>
        Add(item, DrawOrder.ByDistance(sortingOrder, queue, distance, item, items.Count));

    /// <summary>Draws the items into the device's target and forgets them.</summary>
    public void Flush()
    {
        current = default;
        merger.Restart();
        ReadOnlySpan<DrawOrder> left = Sorted();
        bool isGroundUnderWay = false;
        while (!left.IsEmpty)
        {
            bool isGround = !keepsOrder && left[0].Queue < RenderQueues.Geometry;
            if (isGroundUnderWay && !isGround)
            {
                context.Device.Submit();
            }

            isGroundUnderWay = isGround;
            left = left[DrawFirstRun(left)..];
        }

        Clear();
    }

    public void Clear()
    {
        items.Span.Clear();
        items.Clear();
        order.Clear();
    }

    internal static bool IsMirrored(in Matrix4x4 model) =>
        Vector3.Dot(Vector3.Cross(model.X.AsVector3(), model.Y.AsVector3()), model.Z.AsVector3()) < 0;

    private ref readonly DrawItem ItemAt(DrawOrder place) => ref items.Span[place.Index];

    private ReadOnlySpan<DrawOrder> Sorted()
    {
        if (!keepsOrder)
        {
            return grouped.Sort(order.Span);
        }

        order.Span.Sort();
        return order.Span;
    }

    private ref readonly Matrix4x4 ModelOf(in DrawItem item) => ref sightings.Span[item.Seen].Model;

    private void Add(in DrawItem item, DrawOrder place)
    {
        items.Add(item);
        order.Add(place);
    }

    /// <summary>Draws the first item and those after it that draw alike in the same layer; returns how many.</summary>
    private int DrawFirstRun(ReadOnlySpan<DrawOrder> sorted)
    {
        ref readonly DrawItem first = ref ItemAt(sorted[0]);
        if (first.IsSkinned)
        {
            Draw(first, ShaderVariant.Skinned, IsMirrored(ModelOf(first)), first.Renderer.BoneMatrices);
            return 1;
        }

        int length = 1;
        while (length < sorted.Length && sorted[length].Layer == sorted[0].Layer
            && first.DrawsLike(ItemAt(sorted[length])))
        {
            length++;
        }

        DrawAlike(sorted[..length], first.MayMerge);
        return length;
    }

    /// <summary>Draws items that draw alike, a mesh at a time, merging the small ones.</summary>
    private void DrawAlike(ReadOnlySpan<DrawOrder> run, bool mayMerge)
    {
        while (!run.IsEmpty)
        {
            ref readonly DrawItem first = ref ItemAt(run[0]);
            int sameMesh = 1;
            while (sameMesh < run.Length && first.SharesDrawWith(ItemAt(run[sameMesh])))
            {
                sameMesh++;
            }

            if (mayMerge && first.Mesh.VertexCount * sameMesh <= MostMergedVertices)
            {
                Merge(run[..sameMesh]);
            }
            else
            {
                if (keepsOrder)
                {
                    DrawMerged();
                }

                DrawInstanced(run[..sameMesh]);
            }

            run = run[sameMesh..];
        }

        DrawMerged();
    }

    private void Merge(ReadOnlySpan<DrawOrder> sameMesh)
    {
        foreach (DrawOrder place in sameMesh)
        {
            ref readonly DrawItem item = ref ItemAt(place);
            if (merger.VertexCount + item.Mesh.VertexCount > MeshMerger.MostVertices)
            {
                DrawMerged();
            }

            merger.Add(item, ModelOf(item));
        }
    }

    /// <summary>Draws what was merged so far, if anything. One item alone is drawn as it is.</summary>
    private void DrawMerged()
    {
        if (merger.Count == 0)
        {
            return;
        }

        DrawItem first = merger.First;
        if (merger.Count == 1)
        {
            merger.Forget();
            Matrix4x4 model = ModelOf(first);
            Draw(first, ShaderVariant.Single, IsMirrored(model), [model]);
            return;
        }

        Mesh merged = merger.Take();
        if (merged.Prepare(context))
        {
            DrawItem whole = first with { Mesh = merged, Submesh = 0 };
            Draw(whole, ShaderVariant.Single, mirrored: false, [Matrix4x4.Identity]);
        }
    }

    /// <summary>Draws items of one mesh, as few calls as their mirroring allows.</summary>
    private void DrawInstanced(ReadOnlySpan<DrawOrder> sameMesh)
    {
        while (!sameMesh.IsEmpty)
        {
            ref readonly DrawItem first = ref ItemAt(sameMesh[0]);
            Matrix4x4 model = ModelOf(first);
            bool mirrored = IsMirrored(model);
            instances.Set([model]);
            foreach (DrawOrder place in sameMesh[1..])
            {
                Matrix4x4 next = ModelOf(ItemAt(place));
                if (IsMirrored(next) != mirrored)
                {
                    break;
                }

                instances.Add(next);
            }

            ShaderVariant variant = instances.Count >= FewestInstances ? ShaderVariant.Instanced : ShaderVariant.Single;
            Draw(first, variant, mirrored, instances.Span);
            sameMesh = sameMesh[instances.Count..];
        }
    }

    private void Draw(in DrawItem item, ShaderVariant variant, bool mirrored, ReadOnlySpan<Matrix4x4> matrices)
    {
        foreach (ShaderPass pass in item.Passes)
        {
            RenderState state = mirrored ? pass.State.Mirrored : pass.State;
            var choice = new PassChoice(pass, variant, state, item.Material, item.Block);
            if (choice != current)
            {
                context.SetPass(choice);
                current = choice;
            }

            context.Draw(item.Mesh, item.Submesh, matrices, variant == ShaderVariant.Instanced ? matrices.Length : 1);
        }
    }
}
