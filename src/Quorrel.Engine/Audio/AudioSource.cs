namespace Quorrel.Engine.Audio;

/// <summary>Plays one clip at a time, equally loud wherever its object is. Disabling it stops it.</summary>
public sealed class AudioSource : Component
{
    private Voice? voice;
    private Routine? waiting;

    public AudioClip? Clip { get; set; }

    public bool PlayOnEnable { get; set; }

    /// <summary>From 0 to 1.</summary>
    public float Volume
    {
        get;
        set
        {
            field = Scalars.Clamp01(value);
            voice?.Volume = field;
        }
    } = 1;

    public bool Loop
    {
        get;
        set
        {
            field = value;
            voice?.Loop = value;
        }
    }

    /// <summary>True from <see cref="Play"/>, also while the clip loads, until the sound has ended.</summary>
    public bool IsPlaying => waiting is { IsDone: false } || voice is { IsOver: false };

    /// <summary>The seconds of the clip that have been played.</summary>
    public float Position => voice is { IsOver: false } ? voice.Seconds : 0;

    /// <summary>Plays the clip from its beginning, as soon as it is loaded.</summary>
    public void Play()
    {
        Stop();
        if (Clip.Exists() && IsActiveAndEnabled)
        {
            waiting = StartRoutine(PlayWhenLoaded(Clip));
        }
    }

    public void Stop()
    {
        EnsureAlive();
        waiting?.Stop();
        voice?.Release();
        voice = null;
    }

    protected override void OnEnable()
    {
        if (PlayOnEnable)
        {
            Play();
        }
    }

    protected override void OnDisable() => Stop();

    private IEnumerator<Wait?> PlayWhenLoaded(AudioClip clip)
    {
        clip.Load();
        while (clip.LoadState == AudioLoadState.Loading)
        {
            yield return null;

            // Whoever else plays the clip may have unloaded it meanwhile.
            clip.OrNull()?.Load();
        }

        if (clip.Waveform is { } waveform)
        {
            voice = new Voice(waveform, Volume) { Loop = Loop };
            Mixer.Current.Add(voice);
        }
    }
}
