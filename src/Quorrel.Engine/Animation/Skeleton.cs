namespace Quorrel.Engine.Animation;

/// <summary>The objects below a root that some clips move. A list of poses has one entry for each of them.</summary>
internal sealed class Skeleton
{
    private const int NoJoint = -1;

    private readonly List<Transform> joints = [];
    private readonly Dictionary<AnimationClip, int[]> jointOfTrack = [];

    public Skeleton(Transform root, IEnumerable<AnimationClip> clips)
    {
        // The root comes last: it may have been given a joint's name, and is moved only when nothing else has it.
        List<Transform> all = root.SceneObject.GetAllInChildren<Transform>(includeInactive: true);
        ILookup<string, Transform> byName = all.Skip(1).Append(root).ToLookup(transform => transform.Name);
        foreach (AnimationClip clip in clips)
        {
            jointOfTrack[clip] =
                Array.ConvertAll(clip.Tracks.ToArray(), track => Enrol(byName[track.ObjectName].FirstOrDefault()));
        }

        Rest = [.. joints.Select(Pose.Of)];
    }

    /// <summary>The poses in which the objects were found.</summary>
    public Pose[] Rest { get; }

    /// <summary>Overwrites the poses of the objects that a clip moves.</summary>
    public void Sample(AnimationClip clip, float progress, Span<Pose> poses)
    {
        int[] targets = jointOfTrack[clip];
        for (int track = 0; track < targets.Length; track++)
        {
            if (targets[track] != NoJoint)
            {
                poses[targets[track]] = clip.Tracks[track].At(progress);
            }
        }
    }

    public void Strike(ReadOnlySpan<Pose> poses)
    {
        for (int i = 0; i < poses.Length; i++)
        {
            if (joints[i].IsAlive)
            {
                poses[i].ApplyTo(joints[i]);
            }
        }
    }

    private int Enrol(Transform? joint)
    {
        if (joint is not null && !joints.Contains(joint))
        {
            joints.Add(joint);
        }

        return joint is null ? NoJoint : joints.IndexOf(joint);
    }
}
