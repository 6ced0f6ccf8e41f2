namespace Quorrel.Toolkit.Tweens;

/// <summary>
/// Changes one property of its object over time. A tween plays while it is enabled, and disables itself when it
/// has finished.
/// </summary>
public abstract class Tween : Component
{
    private float waited;

    /// <summary>Seconds from one end to the other.</summary>
    public float Duration { get; set; } = 1;

    /// <summary>Seconds to wait each time the tween is played, in either direction.</summary>
    public float Delay { get; set; }

    public Easing Easing { get; set; }

    public TweenRepeat Repeat { get; set; }

    /// <summary>Whether the tween follows game time. By default the interface keeps moving in a paused game.</summary>
    public bool UsesGameTime { get; set; }

    /// <summary>Runs whenever a tween that plays once comes to rest, at either end.</summary>
    public List<EventDelegate> Finished { get; set; } = [];

    /// <summary>How far the tween is, from 0 at its start to 1 at its end, before easing.</summary>
    public float Progress { get; private set; }

    public bool IsForward { get; private set; } = true;

    /// <summary>Plays from wherever the tween is towards its end.</summary>
    public void PlayForward() => Play(forward: true);

    /// <summary>Plays from wherever the tween is back towards its start.</summary>
    public void PlayBackward() => Play(forward: false);

    public void Play(bool forward)
    {
        IsForward = forward;
        waited = 0;
        Enabled = true;
    }

    /// <summary>Jumps to the start and plays.</summary>
    public void Restart()
    {
        Seek(0);
        PlayForward();
    }

    /// <summary>Shows the tween at a point between 0 and 1, without starting or stopping it.</summary>
    public void Seek(float progress)
    {
        Progress = Math.Clamp(progress, 0, 1);
        Apply(Easing.Apply(Progress));
    }

    /// <summary>Replaces whatever was to run when the tween finishes.</summary>
    public void SetOnFinished(Action? callback) => Finished.Set(callback);

    /// <summary>Sets the property to the given share of the way from its first value to its last.</summary>
    protected abstract void Apply(float share);

    protected override void Start() => Seek(Progress);

    protected override void Update()
    {
        var seconds = UsesGameTime ? Time.DeltaTime : Time.RealDeltaTime;
        waited += seconds;
        if (waited < Delay)
        {
            return;
        }

        var step = Duration > 0 ? Math.Min(seconds, waited - Delay) / Duration : 1;
        var travelled = (IsForward ? Progress : 1 - Progress) + step;
        if (travelled < 1)
        {
            SeekAlong(travelled);
        }
        else
        {
            ReachEnd(travelled % 1);
        }
    }

    private void ReachEnd(float surplus)
    {
        if (Repeat == TweenRepeat.Once)
        {
            // Disabled first, so that a callback can play the tween again.
            SeekAlong(1);
            Enabled = false;
            Finished.Run();
            return;
        }

        IsForward ^= Repeat == TweenRepeat.BackAndForth;
        SeekAlong(surplus);
    }

    private void SeekAlong(float travelled) => Seek(IsForward ? travelled : 1 - travelled);
}
