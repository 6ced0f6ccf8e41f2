using Quorrel.Client.UI.Sound;
using Quorrel.Engine.Audio;

namespace Quorrel.Sound;

/// <summary>The background music: a list of tracks that play in turn for ever, with a gap between them.</summary>
public sealed class QueueMusic(SoundManager manager)
{
    private const int NoTrack = -1;

    private static readonly Wait PollInterval = Wait.Seconds(2);

    private float gap;
    private int activeIndex = NoTrack;
    private string[] names = [];
    private Routine? playing;

    /// <summary>Fades the present track out and starts another list; the same list again changes nothing.</summary>
    /// <param name="names">The tracks. The array is kept, and not copied.</param>
    /// <param name="gap">The seconds of silence after each track.</param>
    /// <param name="random">Whether a coin decides which of the first two tracks comes first.</param>
    /// <param name="musicEnabled">If not, the list is only remembered for <see cref="Resume"/>.</param>
    public void Play(string[] names, float gap, bool random, bool musicEnabled)
    {
        if (names.SequenceEqual(this.names))
        {
            return;
        }

        if (random && names.Length >= 2 && Random.Shared.NextSingle() > 0.5f)
        {
            (names[0], names[1]) = (names[1], names[0]);
        }

        playing?.Stop();
        string? previous = GetActiveName();
        (this.names, this.gap, activeIndex) = (names, gap, NoTrack);
        if (musicEnabled)
        {
            playing = manager.StartRoutine(PlayInTurn(previous));
        }
    }

    /// <summary>Fades the present track out. The list will start again from its first track.</summary>
    public void Pause()
    {
        playing?.Stop();
        if (GetActiveName() is { } track && manager is { IsAlive: true, SceneObject.IsActiveInHierarchy: true })
        {
            manager.FadeOut(track);
        }

        activeIndex = NoTrack;
    }

    public void Resume()
    {
        if (playing is not { IsDone: false } && names.Length > 0)
        {
            playing = manager.StartRoutine(PlayInTurn(GetActiveName()));
        }
    }

    public void Stop()
    {
        Pause();
        names = [];
    }

    public string? GetActiveName() => activeIndex == NoTrack ? null : names[activeIndex];

    private IEnumerator<Wait?> PlayInTurn(string? previous)
    {
        if (previous is not null)
        {
            yield return manager.FadeOut(previous);
        }

        while (names.Length > 0)
        {
            activeIndex = (activeIndex + 1) % names.Length;
            string track = names[activeIndex];

            // A track that is still fading would refuse to start, and lose its turn.
            if (manager.RunningFade(track) is { } fade)
            {
                yield return fade;
            }

            AudioSource? source = manager.PlayInternal(track, loop: false, manager.BkVolumn, onceAtATime: true);
            do
            {
                yield return PollInterval;
            }
            while (source is { IsAlive: true, IsPlaying: true });

            manager.Stop(track);
            yield return Wait.Seconds(gap);
        }
    }
}
