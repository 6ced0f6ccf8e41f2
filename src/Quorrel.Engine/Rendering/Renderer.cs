using Quorrel.Engine.Collections;
using Quorrel.Engine.Rendering.Pipeline;

namespace Quorrel.Engine.Rendering;

/// <summary>A component that cameras draw while it is enabled, with one material for each submesh.</summary>
public abstract class Renderer : Component, IRosterMember
{
    private const int NeverSeen = -2;

    private const int SlotUnknown = -1;

    private Material?[] materials = [];

    // The first material and the count beside the rest, so that drawing a renderer with one material need not visit
    // the list, which lies elsewhere in memory.
    private Material? firstMaterial;
    private int materialCount;
    private List<Material>? heldInstances;
    private PropertyBlock? block;
    private int placementSlot = SlotUnknown;

    /// <summary>The first material, which other renderers may share.</summary>
    public Material? Material
    {
        get => firstMaterial;
        set
        {
            if (materials.Length == 0)
            {
                materials = new Material?[1];
            }

            materials[0] = Hold(value);
            KeepFirst();
        }
    }

    /// <summary>A copy of the list of materials. Those beyond the last submesh draw that submesh again.</summary>
    public Material?[] Materials
    {
        get => [.. materials];
        set
        {
            materials = Array.ConvertAll(value, Hold);
            KeepFirst();
        }
    }

    /// <summary>The first material, replaced at first use by a copy that is destroyed with this renderer.</summary>
    /// <exception cref="InvalidOperationException">The renderer has no material.</exception>
    public Material OwnMaterial =>
        (materials.Length > 0 ? Own(0) : null) ?? throw new InvalidOperationException($"{this} has no material.");

    /// <summary>All materials, each made this renderer's own as <see cref="OwnMaterial"/> is.</summary>
    public Material[] OwnMaterials => [.. Enumerable.Range(0, materials.Length).Select(Own).OfType<Material>()];

    /// <summary>Whether the object casts a shadow, if its shader does.</summary>
    public bool CastsShadows { get; set; } = true;

    /// <summary>Lower orders are drawn first, among the opaque objects and among the transparent ones.</summary>
    public int SortingOrder { get; set; }

    /// <summary>The box around the object, in the world.</summary>
    public abstract Bounds Bounds { get; }

    /// <summary>Whether a camera saw the object in the latest frame that was drawn.</summary>
    public bool IsVisible => Time.FrameCount - LastSeenFrame <= 1;

    int IRosterMember.RosterIndex { get; set; }

    internal int LastSeenFrame { get; set; } = NeverSeen;

    internal ReadOnlySpan<Material?> MaterialSlots => materials;

    /// <summary>The renderer's own list of materials, for a drawing, during which nothing changes it.</summary>
    internal Material?[] MaterialArray => materials;

    /// <summary>The length of <see cref="MaterialArray"/>, told without reading it.</summary>
    internal int MaterialCount => materialCount;

    internal PropertyBlock? Block => block is { IsEmpty: false } ? block : null;

    /// <summary>The box that must be in view for the object to be drawn.</summary>
    internal virtual Bounds CullingBounds => Bounds;

    /// <summary>From the space of the drawn mesh to the world.</summary>
    internal virtual Matrix4x4 ModelMatrix => Transform.LocalToWorld;

    /// <summary>
    /// Reads, for a frame's drawing, the <see cref="ModelMatrix"/>, the <see cref="Transform.Revision"/> of the
    /// transform and the <see cref="CullingBounds"/>, all as they stand now.
    /// </summary>
    internal virtual void Locate(in PlacementsView placements, out Matrix4x4 model, out uint placed, out Bounds bounds)
    {
        placed = Placed(placements);
        model = ModelMatrix;
        bounds = CullingBounds;
    }

    /// <summary>For a skinned mesh, what takes the place of <see cref="ModelMatrix"/>; otherwise empty.</summary>
    internal virtual ReadOnlySpan<Matrix4x4> BoneMatrices => [];

    /// <summary>Whether <see cref="BoneMatrices"/> has any, told without working them out.</summary>
    internal virtual bool IsSkinned => false;

    /// <summary>
    /// The <see cref="Transform.Revision"/> of the transform, read by its slot among the placements; the transform
    /// itself is asked only when a parent has moved since it was last worked out. Afterwards the placement holds the
    /// transform's <see cref="Transform.LocalToWorld"/>.
    /// </summary>
    private protected uint Placed(in PlacementsView placements)
    {
        // A renderer's transform is its object's for good, and keeps its slot while it lives.
        if (placementSlot == SlotUnknown)
        {
            placementSlot = Transform.PlacementSlot;
        }

        return placements.TryGetRevision(placementSlot, out uint placed) ? placed : Transform.Revision;
    }

    /// <summary>The transform's <see cref="Transform.LocalToWorld"/> right after <see cref="Placed"/>.</summary>
    private protected ref readonly Matrix4x4 PlacedWorld(in PlacementsView placements) =>
        ref placements.LocalToWorld(placementSlot);

    /// <summary>Copies values that this renderer lays over its materials'; null removes them.</summary>
    public void SetPropertyBlock(PropertyBlock? values)
    {
        if (values is null)
        {
            block?.Clear();
            return;
        }

        block ??= new PropertyBlock();
        block.Values.CopyFrom(values.Values);
    }

    /// <summary>The mesh to draw for a camera that sees the object.</summary>
    internal abstract Mesh? MeshFor(Camera camera);

    protected override void OnEnable() => RenderContext.Current.Renderers.Add(this);

    protected override void OnDisable() => RenderContext.Current.Renderers.Remove(this);

    protected override void OnDestroy()
    {
        foreach (Material instance in heldInstances ?? Enumerable.Empty<Material>())
        {
            if (--instance.Holders == 0)
            {
                instance.DestroyNow();
            }
        }
    }

    private Material? Own(int slot)
    {
        if (materials[slot] is { Holders: not 1 } shared)
        {
            var instance = new Material(shared) { Holders = 1 };
            (heldInstances ??= []).Add(instance);
            materials[slot] = instance;
            KeepFirst();
        }

        return materials[slot];
    }

    private void KeepFirst() =>
        (firstMaterial, materialCount) = (materials.Length > 0 ? materials[0] : null, materials.Length);

    // A clone takes over its original's instances, which must then outlive the original.
    private Material? Hold(Material? material)
    {
        if (material is { Holders: > 0 } && !(heldInstances ??= []).Contains(material))
        {
            heldInstances.Add(material);
            material.Holders++;
        }

        return material;
    }
}
