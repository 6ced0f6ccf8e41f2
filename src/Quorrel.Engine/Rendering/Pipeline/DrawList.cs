using Quorrel.Engine.Collections;
using Quorrel.Engine.Rendering.Shading;

namespace Quorrel.Engine.Rendering.Pipeline;

/// <summary>Gathers draws, sorts them, and hands them to the device in as few calls as their order allows.</summary>
internal sealed class DrawList(RenderContext context)
{
    private const int FewestInstances = 3;

    private readonly GrowingArray<DrawItem> items = new();
    private readonly GrowingArray<DrawOrder> order = new();
    private readonly GrowingArray<Matrix4x4> instances = new();
    private PassChoice current;

    /// <summary>Adds an item that is grouped with others of its material and mesh.</summary>
    public void AddOpaque(in DrawItem item, int sortingOrder, int queue) =>
        Add(item, DrawOrder.ByState(sortingOrder, queue, item, items.Count));

    /// <summary>Adds an item that is drawn after those farther away.</summary>
    public void AddTransparent(in DrawItem item, int sortingOrder, int queue, float distance) =>
        Add(item, DrawOrder.ByDistance(sortingOrder, queue, distance, item, items.Count));

    /// <summary>Draws the items into the device's target and forgets them.</summary>
    public void Flush()
    {
        current = default;
        Span<DrawOrder> left = order.Span;
        left.Sort();
        while (!left.IsEmpty)
        {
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

    private static bool IsMirrored(in Matrix4x4 model) =>
        Vector3.Dot(Vector3.Cross(model.X.AsVector3(), model.Y.AsVector3()), model.Z.AsVector3()) < 0;

    private void Add(in DrawItem item, DrawOrder place)
    {
        items.Add(item);
        order.Add(place);
    }

    /// <summary>Draws the first item and those after it that can share its draw; returns how many.</summary>
    private int DrawFirstRun(ReadOnlySpan<DrawOrder> sorted)
    {
        ref readonly DrawItem first = ref items.Span[sorted[0].Index];
        Matrix4x4 model = first.Renderer.ModelMatrix;
        bool mirrored = IsMirrored(model);
        ReadOnlySpan<Matrix4x4> bones = first.Renderer.BoneMatrices;
        if (!bones.IsEmpty)
        {
            Draw(first, ShaderVariant.Skinned, mirrored, bones);
            return 1;
        }

        instances.Set([model]);
        GatherInstances(first, mirrored, sorted[1..]);
        if (instances.Count >= FewestInstances)
        {
            Draw(first, ShaderVariant.Instanced, mirrored, instances.Span);
            return instances.Count;
        }

        Draw(first, ShaderVariant.Single, mirrored, [model]);
        return 1;
    }

    private void GatherInstances(in DrawItem first, bool mirrored, ReadOnlySpan<DrawOrder> following)
    {
        foreach (DrawOrder place in following)
        {
            ref readonly DrawItem item = ref items.Span[place.Index];
            if (!first.SharesDrawWith(item))
            {
                return;
            }

            Matrix4x4 model = item.Renderer.ModelMatrix;
            if (IsMirrored(model) != mirrored)
            {
                return;
            }

            instances.Add(model);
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
