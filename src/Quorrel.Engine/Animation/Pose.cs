/*
 * Holds a transform's local placement as a value, so that Skeleton can record rest poses and
 * strike new ones, while tracks and layers mix them in between.
 */
namespace Quorrel.Engine.Animation;

/// <summary>Where an object is, relative to its parent.</summary>
public readonly record struct Pose(Vector3 Position, Quaternion Rotation, Vector3 Scale)
{
    public static Pose Of(Transform transform) =>
        new(transform.LocalPosition, transform.LocalRotation, transform.LocalScale);

    /// <summary>
    /// An amount of 0 gives the first pose and 1 the second.
    /// </summary>
    public static Pose Lerp(in Pose from, in Pose to, float amount) => new(
        Vector3.Lerp(from.Position, to.Position, amount),
        Quaternion.Lerp(from.Rotation, to.Rotation, amount),
        Vector3.Lerp(from.Scale, to.Scale, amount));

    public void ApplyTo(Transform transform) =>
        (transform.LocalPosition, transform.LocalRotation, transform.LocalScale) = (Position, Rotation, Scale);
}
