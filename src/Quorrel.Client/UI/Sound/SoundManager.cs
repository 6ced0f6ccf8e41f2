using Quorrel.Client.Assets;
using Quorrel.Engine.Audio;
using Quorrel.Sound;

namespace Quorrel.Client.UI.Sound;

/// <summary>Plays sound effects and the background music by the names of their clips.</summary>
public sealed class SoundManager : Component
{
    /// <summary>The same effect twice within this time would only sound like one that is too loud.</summary>
    private const float LeastSecondsBetweenRepeats = 0.1f;

    /// <summary>The volume at which music tracks start.</summary>
    [Exposed]
    public float BkVolumn = 0.6f;

    private readonly QueueMusic backgroundMusic;
    private readonly Dictionary<string, AudioClip> clips = [];
    private readonly Dictionary<string, AudioSource?> loopSounds = [];
    private readonly Dictionary<string, Queue<AudioSource>> sounds = [];
    private readonly Dictionary<string, Routine> fades = [];

    [Stored]
    private bool soundEnable = true;

    [Stored]
    private bool musicEnable = true;

    [Stored]
    private SceneObject? audioGo;

    public SoundManager() => backgroundMusic = new QueueMusic(this);

    [Exposed]
    public static SoundManager? Instance => Singleton<SoundManager>.Instance;

    [Exposed]
    [NotStored]
    public bool SoundEnable
    {
        get => soundEnable;
        set
        {
            if (soundEnable && !value)
            {
                ClearLoopsAndStopped();
            }

            soundEnable = value;
        }
    }

    [Exposed]
    [NotStored]
    public bool MusicEnable
    {
        get => musicEnable;
        set
        {
            if (musicEnable == value)
            {
                return;
            }

            musicEnable = value;
            if (value)
            {
                backgroundMusic.Resume();
            }
            else
            {
                backgroundMusic.Pause();
            }
        }
    }

    /// <summary>Plays an effect; with <paramref name="onceAtATime"/>, only if it is not playing already.</summary>
    [Exposed]
    public void Play(string name, bool loop = false, float volume = 1, bool onceAtATime = false)
    {
        if (soundEnable)
        {
            PlayInternal(name, loop, volume, onceAtATime);
        }
    }

    /// <summary>
    /// Plays whether or not effects are enabled. Nothing if the clip is missing or the request refused.
    /// </summary>
    public AudioSource? PlayInternal(string name, bool loop, float volume, bool onceAtATime)
    {
        if (Register(name) is not { } clip)
        {
            return null;
        }

        if (loop)
        {
            return loopSounds.ContainsKey(name) ? null : loopSounds[name] = StartSource(clip, volume, loop: true);
        }

        sounds.TryAdd(name, new Queue<AudioSource>());
        return PlayOneShot(sounds[name], clip, volume, onceAtATime);
    }

    public AudioClip? Register(string name)
    {
        if ((clips.GetValueOrDefault(name).OrNull() ?? BundleManager.Instance.GetAsset<AudioClip>(name)) is { } clip)
        {
            return clips[name] = clip;
        }

        Logger.LogWarning("Sound does not exist: " + name);
        return null;
    }

    /// <summary>Fetches a clip ahead of its first use.</summary>
    [Exposed]
    public void Warm(string name)
    {
        if (soundEnable)
        {
            Register(name);
        }
    }

    /// <summary>The oldest one-shot of the name that still plays, or else its loop.</summary>
    [Exposed]
    public AudioSource? GetSound(string name)
    {
        AudioSource? oldest = null;
        if (sounds.TryGetValue(name, out Queue<AudioSource>? queue))
        {
            DestroySource(TakeFinished(queue));
            queue.TryPeek(out oldest);
        }

        return oldest ?? loopSounds.GetValueOrDefault(name).OrNull();
    }

    /// <summary>Stops the name's one-shots, or its loop if it has none, and unloads its samples.</summary>
    [Exposed]
    public void Stop(string? name)
    {
        if (name is null)
        {
            return;
        }

        if (sounds.Remove(name, out Queue<AudioSource>? queue))
        {
            queue.ToList().ForEach(DestroySource);
        }
        else if (loopSounds.Remove(name, out AudioSource? loop))
        {
            DestroySource(loop);
        }

        clips.GetValueOrDefault(name)?.Unload();
    }

    /// <summary>Lowers the name's volume by one a second, and then stops it.</summary>
    public Routine FadeOut(string name) => RunningFade(name) ?? (fades[name] = StartRoutine(Fade(name)));

    public Routine? RunningFade(string name) => fades.GetValueOrDefault(name) is { IsDone: false } fade ? fade : null;

    [Exposed]
    public void PlayBkMusic(string name, float gap = 0) =>
        backgroundMusic.Play([name], gap, random: false, musicEnable);

    [Exposed]
    public void PlayBkMusic2(string name, string name2, float gap = 0, bool random = false) =>
        backgroundMusic.Play([name, name2], gap, random, musicEnable);

    [Exposed]
    public void StopBkMusic() => backgroundMusic.Stop();

    /// <summary>Ends every loop and forgets every one-shot, which may play on to its end. The music stays.</summary>
    [Exposed]
    public void ClearLoopsAndStopped()
    {
        string? music = backgroundMusic.GetActiveName();
        foreach ((string name, AudioSource? loop) in loopSounds.Where(entry => entry.Key != music))
        {
            DestroySource(loop);
            loopSounds.Remove(name);
        }

        // A fade finds its source by name: once forgotten, the last track would play on beneath the next.
        foreach (var (name, queue) in sounds.Where(entry => entry.Key != music && RunningFade(entry.Key) is null))
        {
            queue.ToList().ForEach(source => Routine.Start(DestroyWhenOver(source)));
            sounds.Remove(name);
        }
    }

    [Exposed]
    public void Clear()
    {
        loopSounds.Values.Concat(sounds.Values.SelectMany(queue => queue)).ToList().ForEach(DestroySource);
        loopSounds.Clear();
        sounds.Clear();
        clips.Clear();
        backgroundMusic.Stop();
    }

    // The child is made on waking, since scripts play a sound in the very frame that brings the manager.
    protected override void Awake()
    {
        Singleton<SoundManager>.Instance = this;
        audioGo = audioGo.OrNull() ?? new SceneObject("Sound", Transform);
    }

    protected override void OnDestroy()
    {
        Clear();
        audioGo?.Destroy();
    }

    private static bool IsPlaying(AudioSource source) => source is { IsAlive: true, IsPlaying: true };

    private static void DestroySource(AudioSource? source)
    {
        if (source.Exists())
        {
            source.Stop();
            source.Clip = null;
            source.Destroy();
        }
    }

    /// <summary>Takes the finished sources off the head of a queue, and destroys all but the last of them.</summary>
    private static AudioSource? TakeFinished(Queue<AudioSource> queue)
    {
        AudioSource? finished = null;
        while (queue.TryPeek(out AudioSource? head) && !IsPlaying(head))
        {
            DestroySource(finished);
            finished = queue.Dequeue();
        }

        return finished.OrNull();
    }

    private static IEnumerator<Wait?> DestroyWhenOver(AudioSource source)
    {
        while (IsPlaying(source))
        {
            yield return null;
        }

        DestroySource(source);
    }

    /// <summary>The source itself waits for the clip; this only reports what comes of it.</summary>
    private static IEnumerator<Wait?> WatchLoading(AudioSource source, AudioClip clip)
    {
        while (source.IsAlive && clip.LoadState == AudioLoadState.Loading)
        {
            yield return null;
        }

        if (clip.LoadState == AudioLoadState.Failed)
        {
            Logger.LogWarning("Clip failed to load: " + clip.Name);
        }
        else if (clip.LoadState != AudioLoadState.Loaded)
        {
            Logger.LogWarning("Sound destroyed: " + clip.Name);
        }
    }

    private AudioSource? PlayOneShot(Queue<AudioSource> queue, AudioClip clip, float volume, bool onceAtATime)
    {
        AudioSource? source = TakeFinished(queue);
        if (queue.TryPeek(out AudioSource? playing) && (onceAtATime || playing.Position < LeastSecondsBetweenRepeats))
        {
            DestroySource(source);
            return null;
        }

        source?.Clip = clip;
        source?.Volume = volume;
        source?.Play();
        source ??= StartSource(clip, volume, loop: false);
        if (source is not null)
        {
            queue.Enqueue(source);
        }

        return source;
    }

    private AudioSource? StartSource(AudioClip clip, float volume, bool loop)
    {
        if (clip.LoadState == AudioLoadState.Failed)
        {
            Logger.LogWarning($"Clip cannot play: {clip.Name}. State: {clip.LoadState}");
            return null;
        }

        AudioSource source = audioGo!.Add<AudioSource>();
        (source.Clip, source.Volume, source.Loop) = (clip, volume, loop);
        source.Play();
        StartRoutine(WatchLoading(source, clip));
        return source;
    }

    private IEnumerator<Wait?> Fade(string name)
    {
        while (GetSound(name) is { Volume: > 0 } source)
        {
            source.Volume -= Time.DeltaTime;
            yield return null;
        }

        Stop(name);
    }
}
