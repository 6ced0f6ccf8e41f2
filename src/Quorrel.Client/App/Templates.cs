using Quorrel.Client.Assets;

namespace Quorrel.Client.App;

/// <summary>The object templates that start-up takes straight from the default bundles.</summary>
internal static class Templates
{
    public static SceneObject? Find(string name) => BundleManager.Instance.GetAsset<SceneObject>(name);

    public static SceneObject Instantiate(string name) =>
        Find(name)?.Instantiate() ?? throw new InvalidOperationException($"No loaded bundle holds {name}.");

    /// <summary>Instantiates a template and returns the component that it is there for.</summary>
    public static T Instantiate<T>(string name)
        where T : Component =>
        Instantiate(name).Get<T>() ?? throw new InvalidOperationException($"{name} has no {typeof(T).Name}.");
}
