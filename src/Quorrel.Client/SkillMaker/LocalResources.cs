using Quorrel.Client.Assets;

namespace SkillMaker;

/// <summary>Gives the editor a resource manager that holds every bundle of the release, with no update.</summary>
public sealed class LocalResources : Component
{
    protected override void Awake() => ResManager.StartLocal(ResManager.EditorManifestPath);
}
