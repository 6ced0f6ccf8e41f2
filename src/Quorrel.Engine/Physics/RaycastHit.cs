namespace Quorrel.Engine.Physics;

/// <summary>Where a ray met a collider, in the world, and how far along the ray that is.</summary>
public readonly record struct RaycastHit(Collider Collider, Vector3 Point, float Distance);
