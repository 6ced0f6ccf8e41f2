namespace Quorrel.Client.March.Animators;

public sealed partial class CommonAnimator
{
    /// <summary>What the facade asks of a back-end.</summary>
    private interface IAnimatorAdapter
    {
        Action<string>? OnAnimationFinished { get; set; }

        void Play(string name, bool randomStart);

        bool HasAnimation(string name);

        void CrossFade(string name);

        float GetDuration(string name);

        void RestartAnim();

        List<string> GetAnimations();

        void StartHurt();

        void SetSpeed(float speed);

        /// <summary>The clip that is playing, or the empty text.</summary>
        string GetCurrentAnimation();

        void SetFPS(int fps);
    }
}
