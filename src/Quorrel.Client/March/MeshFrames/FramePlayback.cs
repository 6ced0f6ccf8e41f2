namespace Quorrel.Client.March.MeshFrames;

/// <summary>
/// Where one player is in its clip. While the player is enabled it lies in the <see cref="MeshFramePlayerManager"/>'s
/// array beside the others', which each tick visits in order; otherwise the player keeps it.
/// </summary>
internal struct FramePlayback
{
    public const int NoFrame = -1;

    public MeshAnimationFrames? Clip;

    /// <summary>The callbacks of the clip, if it has any.</summary>
    public FrameCallbacks? ClipCallbacks;

    public float ElapsedTime;
    public float Speed;
    public int CurrentFrame;
    public bool IsLoop;
    public bool IsStopped;
    public bool IsPaused;

    public static FramePlayback Initial => new() { Speed = 1, CurrentFrame = NoFrame };

    /// <summary>Moves the clip on; returns the frame that it reaches, if that is not the frame that it shows.</summary>
    public int? Advance(float seconds)
    {
        if (Clip is not { } clip || IsStopped || IsPaused)
        {
            return null;
        }

        ElapsedTime += Speed * seconds;
        int reached = (int)(ElapsedTime / clip.PerFrameDuration);
        if (reached == CurrentFrame)
        {
            return null;
        }

        CurrentFrame = reached < clip.Length ? reached : PassEnd(clip);
        return reached;
    }

    /// <returns>The frame to show.</returns>
    private int PassEnd(MeshAnimationFrames ended)
    {
        if (!IsLoop)
        {
            IsStopped = true;
            return ended.Length - 1;
        }

        ElapsedTime -= ended.Duration;
        ClipCallbacks?.NewLoop();
        return 0;
    }
}
