/*
 * Carries out the facade's requests on a VertexAnimationPlayer, which is asked for its clips
 * afresh each time, and hands the player's end-of-clip signal back through OnAnimationFinished.
 */
using Quorrel.Engine.Animation;

namespace Quorrel.Client.March.Animators;

public sealed partial class CommonAnimator
{
    /// <summary>The back-end of baked meshes, for units that come in crowds.</summary>
    private sealed class VertexPlayerAdapter : IAnimatorAdapter
    {
        private readonly VertexAnimationPlayer player;

        public VertexPlayerAdapter(VertexAnimationPlayer player)
        {
            this.player = player;
            // The lambda reads the property when a clip ends, not now, so the facade can set its
            // handler after construction and silence it with null when destroyed.
            player.Finished = name => OnAnimationFinished?.Invoke(name);
        }

        public Action<string>? OnAnimationFinished { get; set; }

        public void Play(string name, bool randomStart)
        {
            player.Play(name);
            // The offset is scaled to the clip's own length, so a clip of 2 seconds starts
            // somewhere within those 2; for an unknown name the playback time is left alone.
            if (randomStart && player.FindClip(name) is { } clip)
            {
                player.PlaybackTime = MathUtils.Random(clip.Length);
            }
        }

        public bool HasAnimation(string name) => player.FindClip(name) is not null;

        public void CrossFade(string name) => player.CrossFade(name);

        public float GetDuration(string name) => player.FindClip(name)?.Length ?? 0;

        public void RestartAnim() => player.Restart();

        public List<string> GetAnimations() => [.. player.Clips.Select(clip => clip.Name)];

        public void StartHurt()
        {
            // Baked meshes have no layers to blend a flinch into.
        }

        public void SetSpeed(float speed) => player.Speed = speed;

        public string GetCurrentAnimation() => player.CurrentClip?.Name ?? "";

        public void SetFPS(int fps) => player.FramesPerSecond = fps;
    }
}
