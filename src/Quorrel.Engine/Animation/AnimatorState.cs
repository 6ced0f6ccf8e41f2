namespace Quorrel.Engine.Animation;

/// <summary>One thing that a layer can be playing.</summary>
public sealed class AnimatorState
{
    public string Name { get; set; } = "";

    /// <summary>Without one, the state lets the layers below show, and counts as one second long.</summary>
    public AnimationClip? Clip { get; set; }

    /// <summary>By default, whether the clip ends as it begins.</summary>
    public bool? Loops { get; set; }

    public float Speed { get; set; } = 1;

    public AnimatorTransition[] Transitions { get; set; } = [];
}
