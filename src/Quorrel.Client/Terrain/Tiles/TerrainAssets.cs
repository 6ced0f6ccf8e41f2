using Quorrel.Client.Assets;

namespace Quorrel.Client.Terrain.Tiles;

/// <summary>Finds the content that the tile terrain cannot do without, and says plainly what is missing.</summary>
internal static class TerrainAssets
{
    public static T Load<T>(string name)
        where T : EngineObject =>
        BundleManager.Instance.GetAsset<T>(name)
        ?? throw new InvalidOperationException($"The terrain needs the {typeof(T).Name} \"{name}\", which is missing.");

    public static SceneObject Child(this Transform parent, string path) =>
        parent.Find(path)?.SceneObject
        ?? throw new InvalidOperationException($"\"{parent.Name}\" has no child \"{path}\".");
}
