namespace Quorrel;

/// <summary>Helpers for the children, layers and components of scene objects.</summary>
public static class GameObjectExtension
{
    /// <summary>The direct children, in order.</summary>
    public static List<SceneObject> GetAllChildren(this SceneObject parent) =>
        [.. parent.Transform.Children.ToArray().Select(child => child.SceneObject)];

    public static void RemoveAllChildren(this SceneObject parent) =>
        parent.GetAllChildren().ForEach(child => child.Destroy());

    /// <summary>Destroys every object here or below that carries such a component, this one included.</summary>
    public static void RemoveChildrenWithComponent<T>(this SceneObject? root, bool includeInactive)
        where T : Component =>
        root.OrNull()?.GetAllInChildren<T>(includeInactive).ForEach(found => found.SceneObject.Destroy());

    public static void SetLayer(this SceneObject target, string layerName) => target.Layer = Layers.Named(layerName);

    public static void SetLayerRecursively(this SceneObject root, int layer)
    {
        root.Layer = layer;
        foreach (Transform child in root.Transform.Children)
        {
            child.SceneObject.SetLayerRecursively(layer);
        }
    }

    /// <summary>Moves only those objects of the tree that are on <paramref name="oldLayer"/>.</summary>
    public static void SetLayerRecursively(this SceneObject root, int layer, int oldLayer)
    {
        if (root.Layer == oldLayer)
        {
            root.Layer = layer;
        }

        foreach (Transform child in root.Transform.Children)
        {
            child.SceneObject.SetLayerRecursively(layer, oldLayer);
        }
    }

    /// <summary>Runs a routine on a component of its own, which goes when the routine ends.</summary>
    public static void StartCoroutineExt(this SceneObject host, IEnumerator<Wait?> routine) =>
        host.Add<CoroutineBehaviour>().Run(routine);

    /// <inheritdoc cref="StartCoroutineExt(SceneObject, IEnumerator{Wait})"/>
    public static void StartCoroutineExt(this SceneObject host, EnumeratorDelegate makeRoutine) =>
        host.Add<CoroutineBehaviour>().Run(makeRoutine);

    public static T EnsureComponent<T>(this SceneObject host)
        where T : Component, new() => host.GetOrAdd<T>();
}
