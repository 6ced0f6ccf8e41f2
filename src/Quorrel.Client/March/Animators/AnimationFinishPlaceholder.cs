namespace Quorrel.Client.March.Animators;

/// <summary>Takes the finish event of shared clips on an object that has no use for it.</summary>
[Exposed]
public class AnimationFinishPlaceholder : Component
{
    public void OnAnimationFinish(string name)
    {
    }
}
