namespace Quorrel.Engine.Rendering.Pipeline;

/// <summary>
/// What one camera's drawing needs of a renderer, read once from the renderer, its object and its transform and
/// then kept side by side with the others. Renderers lie far apart in memory; the shadows and the draw calls that
/// follow read these instead, so that a frame visits each renderer once, however many there are.
/// </summary>
internal struct Sighting
{
    public readonly Renderer Renderer;
    public readonly int RendererId;
    public readonly Matrix4x4 Model;

    /// <summary>The <see cref="Transform.Revision"/> of the renderer's transform, which moves with its model.</summary>
    public readonly uint Placed;
    public readonly Bounds Bounds;
    public readonly bool IsSkinned;

    /// <summary>The renderer's values laid over its materials', if it has any.</summary>
    public readonly PropertyBlock? Block;

    /// <summary>Whether the renderer casts shadows, if it has a mesh.</summary>
    public readonly bool MayCast;

    public bool IsInView;

    private readonly Material?[] materials;
    private readonly Material? firstMaterial;
    private Mesh? mesh;
    private bool meshIsKnown;

    public Sighting(Renderer renderer, in PlacementsView placements)
    {
        Renderer = renderer;
        RendererId = renderer.Id;
        renderer.Locate(placements, out Model, out Placed, out Bounds);
        IsSkinned = renderer.IsSkinned;
        Block = renderer.Block;
        materials = renderer.MaterialArray;
        MaterialCount = renderer.MaterialCount;
        firstMaterial = renderer.Material;
        MayCast = renderer.CastsShadows && firstMaterial is { Shader.CastsShadows: true };
    }

    public int MaterialCount { get; }

    /// <summary>The material of a slot below <see cref="MaterialCount"/>.</summary>
    public readonly Material? MaterialAt(int slot) => slot == 0 ? firstMaterial : materials[slot];

    /// <summary>The mesh that the camera draws, asked for only once and ready on the device; null if none.</summary>
    public Mesh? MeshFor(Camera camera, RenderContext context)
    {
        if (!meshIsKnown)
        {
            mesh = Renderer.MeshFor(camera).OrNull() is { } found && found.Prepare(context) ? found : null;
            meshIsKnown = true;
        }

        return mesh;
    }
}
