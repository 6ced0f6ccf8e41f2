namespace Quorrel.Client.March.Animators;

/// <summary>The same receiver, under the name by which the scripts find a soldier that is on show.</summary>
[Exposed]
public sealed class SoldierShowBehavior : AnimationFinishPlaceholder;
