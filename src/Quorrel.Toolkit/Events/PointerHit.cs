namespace Quorrel.Toolkit.Events;

/// <summary>What lies under a point of the screen; the default is nothing.</summary>
/// <param name="IsInterface">Whether the target belongs to an interface rather than to the world.</param>
internal readonly record struct PointerHit(SceneObject? Target, Camera? Camera, Vector3 Point, bool IsInterface);
