namespace Quorrel.Engine.Animation;

/// <summary>The poses of one named object at even steps from a clip's start to its end; at least two.</summary>
public sealed class AnimationTrack(string objectName, Pose[] poses)
{
    private const float SamePlace = 1e-3f;
    private const float SameDegrees = 0.5f;

    public string ObjectName => objectName;

    public bool EndsAsItBegins { get; } = Vector3.Distance(poses[0].Position, poses[^1].Position) < SamePlace
        && Vector3.Distance(poses[0].Scale, poses[^1].Scale) < SamePlace
        && Rotations.Angle(poses[0].Rotation, poses[^1].Rotation) < SameDegrees;

    /// <param name="progress">From 0 to 1.</param>
    public Pose At(float progress)
    {
        float place = progress * (poses.Length - 1);
        int before = Math.Clamp((int)place, 0, poses.Length - 2);
        return Pose.Lerp(poses[before], poses[before + 1], place - before);
    }
}
