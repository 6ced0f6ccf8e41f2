namespace Quorrel.Engine.Animation;

/// <summary>A message that an animator sends to its own object's components when a clip passes a time.</summary>
/// <param name="Time">Seconds into the clip.</param>
public readonly record struct AnimationEvent(float Time, string Method, string? Argument = null);
