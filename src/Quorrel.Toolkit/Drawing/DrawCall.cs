namespace Quorrel.Toolkit.Drawing;

/// <summary>
/// One mesh of widget quads, drawn with a clipping copy of their material. Its object stands outside the interface's
/// hierarchy, where layouts and clones do not meet it.
/// </summary>
internal sealed class DrawCall
{
    private readonly MeshRenderer renderer;
    private Material? source;
    private Material? clipped;
    private (Material? Source, Shader? Shader, int Regions, bool HasTexture) clippedFor;

    public DrawCall()
    {
        renderer = new SceneObject("Widgets") { HideFlags = HideFlags.HiddenAndKept }.Add<MeshRenderer>();
        renderer.Mesh = new Mesh { Name = "Widgets", HideFlags = HideFlags.HiddenAndKept };
    }

    public void Fill(Material material, QuadBuffer quads)
    {
        source = material;
        quads.MoveInto(renderer.Mesh!);
    }

    /// <summary>Brings everything but the mesh up to date, which is all that scrolling changes.</summary>
    public void Present(Panel panel, Vector3 position, ClipRegions clipping, int order)
    {
        var material = ClippedMaterial(clipping);
        material.CopyValuesFrom(source!);
        clipping.ApplyTo(material);

        renderer.SortingOrder = order;
        renderer.SceneObject.Layer = panel.SceneObject.Layer;
        renderer.Transform.LocalPosition = position;
        renderer.Transform.LocalRotation = panel.Transform.Rotation;
        renderer.Transform.LocalScale = panel.Transform.WorldScale;
    }

    public void Destroy()
    {
        clipped?.DestroyNow();
        if (renderer.IsAlive)
        {
            renderer.Mesh?.DestroyNow();
            renderer.SceneObject.DestroyNow();
        }
    }

    private Material ClippedMaterial(ClipRegions clipping)
    {
        var wanted = (source, source!.Shader, clipping.Count, HasTexture: clipping.Texture is not null);
        if (clipped is { Shader.IsAlive: true } && clippedFor == wanted)
        {
            return clipped;
        }

        clippedFor = wanted;
        clipped ??= new Material(source) { HideFlags = HideFlags.HiddenAndKept };
        clipped.RenderQueue = RenderQueues.Transparent;
        clipped.Shader = ClipVariants.Choose(source.Shader, clipping.Count, wanted.HasTexture);
        return renderer.Material = clipped;
    }
}
