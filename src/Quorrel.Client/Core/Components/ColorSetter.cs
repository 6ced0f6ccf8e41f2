/*
 * Collects the materials of the renderers once, in Awake, and writes each colour set later to all
 * of them; renderers added afterwards are not tinted. The list owns the material instances, so
 * OnDestroy destroys them.
 */
namespace Quorrel.Client.Core.Components;

/// <summary>Tints every material of an object and its children, on instances of their own.</summary>
public sealed class ColorSetter : Component
{
    private const string SkippedTag = "AvoidColorSetter";

    private readonly List<Material> materials = [];

    [Exposed]
    [NotStored]
    public Color color
    {
        get => materials.Count > 0 ? materials[0].Color : Color.White;
        set
        {
            foreach (Material material in materials)
            {
                material.OrNull()?.Color = value;
            }
        }
    }

    /// <summary>
    /// Only the renderer's own tag is tested, so untagged children of a skipped object are still
    /// tinted.
    /// </summary>
    protected override void Awake() => materials.AddRange(
        SceneObject.GetAllInChildren<Renderer>()
            .Where(renderer => renderer.SceneObject.Tag != SkippedTag)
            .SelectMany(renderer => renderer.OwnMaterials));

    protected override void OnDestroy()
    {
        materials.ForEach(material => material.Destroy());
        materials.Clear();
    }
}
