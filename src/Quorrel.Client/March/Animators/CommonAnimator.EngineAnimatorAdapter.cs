using Quorrel.Engine.Animation;

namespace Quorrel.Client.March.Animators;

public sealed partial class CommonAnimator
{
    /// <summary>
    /// The back-end of bones and layers. Its clips are the overrides of its controller, and each plays in the state
    /// of the same name.
    /// </summary>
    private sealed class EngineAnimatorAdapter : IAnimatorAdapter
    {
        private const float PlayFadeShare = 0.1f;
        private const float CrossFadeShare = 0.2f;
        private const int HurtLayer = 1;

        private readonly Animator animator;
        private readonly List<AnimationClip> clips;
        private readonly List<string> animationNames;

        public EngineAnimatorAdapter(Animator animator)
        {
            var controller = animator.Controller as OverrideController
                ?? throw new InvalidOperationException($"{animator} needs an override controller.");
            this.animator = animator;
            clips = [.. controller.Pairs.Select(pair => pair.Override).OfType<AnimationClip>()];
            animationNames = clips.ConvertAll(clip => clip.Name);

            // The clips belong to every object of this model, and keep an event once however often it is added.
            foreach (AnimationClip clip in clips)
            {
                clip.AddEvent(new AnimationEvent(clip.Length, nameof(OnAnimationFinish), clip.Name));
            }
        }

        /// <summary>Never called from here: the animator sends its event to the facade itself.</summary>
        public Action<string>? OnAnimationFinished { get; set; }

        public void Play(string name, bool randomStart) =>
            animator.CrossFade(name, PlayFadeShare, progress: randomStart ? MathUtils.Random(1f) : 0);

        public bool HasAnimation(string name) => animationNames.Contains(name);

        public void CrossFade(string name) => animator.CrossFade(name, CrossFadeShare);

        public float GetDuration(string name) => animationNames.IndexOf(name) is >= 0 and var at ? clips[at].Length : 0;

        public void RestartAnim()
        {
            if (GetCurrentAnimation() is { Length: > 0 } name)
            {
                animator.Play(name);
            }
        }

        public List<string> GetAnimations() => [.. animationNames];

        public void StartHurt()
        {
            if (HasAnimation("hurt") && animator.CurrentState().Name is "idle" or "move"
                && animator.CurrentState(HurtLayer).Name == "empty")
            {
                animator.SetTrigger("hurtblend");
            }
        }

        public void SetSpeed(float speed) => animator.Speed = speed;

        public string GetCurrentAnimation() =>
            animator.CurrentState().Name is var name && HasAnimation(name) ? name : "";

        public void SetFPS(int fps)
        {
            // Bones are posed anew in every frame.
        }
    }
}
