namespace Quorrel.Engine.Animation;

/// <summary>What a layer of an animator is playing.</summary>
/// <param name="Progress">How many times its length the state has played; it grows on past 1.</param>
/// <param name="Length">In seconds.</param>
public readonly record struct AnimatorStateInfo(string Name, float Progress, float Length);
