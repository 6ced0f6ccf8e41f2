namespace Quorrel.Toolkit.Tweens;

/// <summary>The curves behind <see cref="Easing"/>.</summary>
public static class EasingExtensions
{
    private const float OvershootTension = 1.7f;
    private const float BounceHalfTurns = 2.5f;

    /// <summary>The share of the change that is made at a share of the time. Every curve runs from 0 to 1.</summary>
    public static float Apply(this Easing easing, float time)
    {
        var left = 1 - time;
        return easing switch
        {
            Easing.EaseIn => time * time,
            Easing.EaseOut => 1 - left * left,
            Easing.EaseInOut => time * time * (3 - 2 * time),
            Easing.Overshoot => 1 + left * left * (OvershootTension * time - left),
            Easing.Bounce => 1 - left * MathF.Abs(float.CosPi(BounceHalfTurns * time * time)),
            _ => time,
        };
    }
}
