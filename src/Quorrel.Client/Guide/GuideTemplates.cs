/*
 * Makes instances of templates by name, and throws when one can't be had, so callers use the
 * result without a null check.
 */
using Quorrel.Client.Assets;

namespace Guide;

/// <summary>The templates that the guide expects of the content.</summary>
internal static class GuideTemplates
{
    public static SceneObject InstantiateBuiltIn(string name) =>
        BuiltIn.Load<SceneObject>(name)?.Instantiate()
        ?? throw new InvalidOperationException($"The guide needs the built-in resource {name}.");

    /// <summary>
    /// Also throws when no resource manager is alive.
    /// </summary>
    public static SceneObject InstantiateAsset(string name) =>
        ResManager.Instance.OrNull()?.GetAsset<SceneObject>(name)?.Instantiate()
        ?? throw new InvalidOperationException($"The guide needs the asset {name}.");
}
