namespace Quorrel.Engine.Animation;

/// <summary>A state in play: its clip, and how many times that clip's length it has run.</summary>
internal record struct StatePlayback(AnimatorState State, AnimationClip? Clip, double Progress)
{
    private const float EmptyLength = 1;

    public readonly float Length => Clip is { Length: > 0 } ? Clip.Length : EmptyLength;

    private readonly bool Loops => State.Loops ?? Clip?.IsCyclic ?? false;

    public void Advance(float seconds) => Progress += seconds * State.Speed / Length;

    public readonly void Sample(Skeleton skeleton, Span<Pose> poses)
    {
        if (Clip is not null)
        {
            skeleton.Sample(Clip, (float)(Loops ? Progress - Math.Floor(Progress) : Math.Clamp(Progress, 0, 1)), poses);
        }
    }

    /// <summary>Adds the events that lie after an earlier progress, up to the present one; each at most once.</summary>
    public readonly void CollectEvents(double since, List<AnimationEvent> due)
    {
        foreach (AnimationEvent candidate in Clip is null ? [] : Clip.Events)
        {
            double first = candidate.Time / Length;
            double next = Loops ? first + Math.Max(Math.Floor(since - first) + 1, 0) : first;
            if (since < next && next <= Progress)
            {
                due.Add(candidate);
            }
        }
    }
}
