namespace Quorrel.Engine.Animation;

/// <summary>A clip of a base controller, and what an override controller plays in its place, if anything.</summary>
public readonly record struct ClipPair(AnimationClip Original, AnimationClip? Override);
