namespace Quorrel.Toolkit.Tweens;

/// <summary>What a tween does when it reaches its end.</summary>
public enum TweenRepeat
{
    Once,
    Loop,
    BackAndForth,
}
