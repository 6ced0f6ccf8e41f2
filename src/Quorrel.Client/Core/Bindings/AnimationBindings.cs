using Quorrel.Engine.Animation;

[assembly: Expose(typeof(Animator), "Play CrossFade HasState SetTrigger ResetTrigger")]
[assembly: Expose(typeof(AnimationPlayer), "Speed")]
