namespace Quorrel.Engine.Animation;

/// <summary>A way from one state to another, taken as soon as all its conditions hold.</summary>
public sealed class AnimatorTransition
{
    public string To { get; set; } = "";

    /// <summary>A trigger that must be set, and that taking the transition clears.</summary>
    public string? Trigger { get; set; }

    /// <summary>How many times its length the state must have played: by default 1, or with a trigger 0.</summary>
    public float? ExitTime { get; set; }

    public float FadeSeconds { get; set; } = 0.1f;

    internal float EarliestProgress => ExitTime ?? (Trigger is null ? 1 : 0);
}
