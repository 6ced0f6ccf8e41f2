namespace Quorrel.Client.UI.Effects;

/// <summary>Moves everything on and below its object to one render queue, leaving shared materials alone.</summary>
public sealed class RenderQueueController : Component
{
    public int RenderQueue = 8000;

    private readonly List<Material> materials = [];

    protected override void Start()
    {
        materials.AddRange(SceneObject.GetAllInChildren<Renderer>().SelectMany(renderer => renderer.OwnMaterials));
        materials.ForEach(material => material.RenderQueue = RenderQueue);
    }

    protected override void OnDestroy()
    {
        materials.ForEach(material => material.OrNull()?.Destroy());
        materials.Clear();
    }
}
