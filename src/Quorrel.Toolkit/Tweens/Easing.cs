namespace Quorrel.Toolkit.Tweens;

/// <summary>How a tween spreads its change over its time.</summary>
public enum Easing
{
    Linear,
    EaseIn,
    EaseOut,
    EaseInOut,

    /// <summary>Runs a little past the end and settles back.</summary>
    Overshoot,

    /// <summary>Hits the end and rebounds a few times.</summary>
    Bounce,
}
