/*
 * Declares which members of scene objects, components, transforms and timing types scripts may
 * use, and adds methods that take a Type where C# would take a type argument. The lookups on a
 * component pass to its scene object, so a script need not fetch that first. Until wraps a script
 * function in a wait that polls it and ends on any result but null or false, so a returned 0 ends
 * it too.
 */
using Quorrel.Scripting.Conversion;

[assembly: Expose(typeof(EngineObject), "Id Name IsAlive Destroy DestroyNow KeepAcrossScenes AllLoaded")]
[assembly: Expose(typeof(Scene), "Name Roots Find FindWithTag")]
[assembly: Expose(typeof(Layers), "*")]
[assembly: Expose(typeof(SceneObject),
    "new Transform Tag Layer IsActiveSelf IsActiveInHierarchy SetActive Instantiate SendMessage",
    "Add Get GetInChildren GetAllInChildren GetInParents")]
[assembly: Expose(typeof(Component), "SceneObject Transform Enabled IsActiveAndEnabled StartRoutine StopAllRoutines")]
[assembly: Expose(typeof(Transform),
    "Position Rotation EulerAngles WorldScale LocalPosition LocalRotation LocalEulerAngles LocalScale",
    "Right Up Forward LookAt Rotate RotateAround Translate",
    "TransformPoint TransformDirection InverseTransformPoint InverseTransformDirection",
    "Parent Root Path Children ChildCount SiblingIndex GetChild Find IsChildOf SetParent")]
[assembly: Expose(typeof(Template), "Root Instantiate")]
[assembly: Expose(typeof(TextAsset), "Text Bytes")]
[assembly: Expose(typeof(Time), "*")]
[assembly: Expose(typeof(Wait), "KeepWaiting EndOfFrame Seconds RealSeconds")]
[assembly: Expose(typeof(Routine), "Start Stop IsDone")]
[assembly: Expose(typeof(Log), "Info Warning Error")]

namespace Quorrel.Client.Core.Bindings;

/// <summary>What C# does with a type argument, scripts do with a class: <c>transform:Get(Camera)</c>.</summary>
internal static class SceneBindings
{
    [Exposed]
    public static Component? Get(this Component component, Type type) => component.SceneObject.Get(type);

    /// <summary>
    /// Inactive objects are left out unless the script asks for them.
    /// </summary>
    [Exposed]
    public static Component? GetInChildren(this Component component, Type type, bool includeInactive = false) =>
        component.SceneObject.GetInChildren(type, includeInactive);

    [Exposed]
    public static Component? GetInParents(this Component component, Type type) =>
        component.SceneObject.GetInParents(type);

    /// <summary>
    /// Add runs only when Get gives null, so a second call with the same type finds the component
    /// that the first one added.
    /// </summary>
    [Exposed]
    public static Component GetOrAdd(this SceneObject host, Type type) => host.Get(type) ?? host.Add(type);

    /// <summary>
    /// Named through its class because root.SetLayerRecursively(layer) could bind to this very
    /// method and recurse without end.
    /// </summary>
    [Exposed]
    public static void SetLayerRecursively(this SceneObject root, int layer) =>
        GameObjectExtension.SetLayerRecursively(root, layer);

    /// <summary>Also ends when the condition fails or its machine is gone, since it could never hold then.</summary>
    [Exposed(On = typeof(Wait))]
    public static Wait Until(LuaFunction isOver) =>
        Wait.Until(() => !isOver.Begin().TryRun<object?>(Converters.Any, out var held) || held is not (null or false));

    /// <summary>
    /// Gathers the components first and then tests each in turn, so the cost grows with the scene.
    /// A subclass of the type matches too, and null means that none did.
    /// </summary>
    [Exposed(On = typeof(Scene))]
    public static Component? FindFirst(Type type) => Scene.FindAll<Component>().Find(type.IsInstanceOfType);
}
