using Quorrel.Engine.Models;

namespace Quorrel.Engine.Animation;

/// <summary>
/// Plays a model's clips by showing meshes that were baked from them. It needs no bones, and a crowd of one model
/// shares its meshes and much of its drawing. It starts with the first clip unless told otherwise.
/// </summary>
public sealed class VertexAnimationPlayer : AnimationPlayer
{
    private const int BakedFramesPerSecond = 30;

    private readonly Queue<AnimationClip> queued = new();
    private MeshFade? fade;
    private MeshRenderer? target;
    private IReadOnlyList<Mesh> frames = [];

    /// <summary>Setting one ends whatever was playing.</summary>
    public Model? Model
    {
        get;
        set
        {
            field = value;
            fade?.Dispose();
            (fade, CurrentClip, IsPlaying) = (null, null, false);
            queued.Clear();
        }
    }

    /// <summary>How often the pose changes, up to the 30 at which it was baked. It does not change the speed.</summary>
    public int FramesPerSecond { get; set; } = BakedFramesPerSecond;

    public float FadeSeconds { get; set; } = 0.15f;

    /// <summary>Clips that stop at their end although they end as they begin.</summary>
    public string[] PlayedOnce { get; set; } = [];

    /// <summary>Called with a clip's name when it reaches its end, which a looping one does in each round.</summary>
    public Action<string>? Finished { get; set; }

    public IReadOnlyList<AnimationClip> Clips => Model?.Clips ?? [];

    public AnimationClip? CurrentClip { get; private set; }

    /// <summary>Seconds into the current clip.</summary>
    [NotStored]
    public float PlaybackTime { get; set; }

    /// <summary>False before the first clip, and once a clip that does not loop has ended.</summary>
    public bool IsPlaying { get; private set; }

    private MeshRenderer Target => target ??= FindTarget();

    public AnimationClip? FindClip(string name) => Model?.FindClip(name);

    /// <summary>Starts a clip and forgets the queued ones. An unknown name is a warning, and changes nothing.</summary>
    public void Play(string name) => Switch(name, fadeSeconds: 0);

    /// <summary>As <see cref="Play"/>, but melting from the present pose into the clip.</summary>
    public void CrossFade(string name) => Switch(name, FadeSeconds);

    /// <summary>Plays a clip when the current one and those queued before have reached their ends.</summary>
    public void PlayQueued(string name)
    {
        if (!IsPlaying)
        {
            CrossFade(name);
        }
        else if (Require(name) is { } clip)
        {
            queued.Enqueue(clip);
        }
    }

    public void Restart()
    {
        if (CurrentClip is { } clip)
        {
            Begin(clip, fadeSeconds: 0);
        }
    }

    protected override void Start()
    {
        if (CurrentClip is null && Clips is [AnimationClip first, ..])
        {
            Begin(first, fadeSeconds: 0);
        }
    }

    protected override void OnDestroy() => fade?.Dispose();

    private protected override void Advance(float seconds)
    {
        if (CurrentClip is not { } clip)
        {
            return;
        }

        PlaybackTime += IsPlaying ? seconds : 0;
        bool hasEnded = IsPlaying && PlaybackTime >= clip.Length;
        if (hasEnded || PlaybackTime < 0)
        {
            PassEnd(clip);
        }

        Show(Math.Abs(seconds));
        if (hasEnded)
        {
            Guarded.Call(Finished, clip.Name);
        }
    }

    private void PassEnd(AnimationClip clip)
    {
        if (queued.TryDequeue(out AnimationClip? next))
        {
            Begin(next, FadeSeconds);
        }
        else if (clip is { IsCyclic: true, Length: > 0 } && !PlayedOnce.Contains(clip.Name))
        {
            PlaybackTime = Scalars.Repeat(PlaybackTime, clip.Length);
        }
        else
        {
            (PlaybackTime, IsPlaying) = (Math.Clamp(PlaybackTime, 0, clip.Length), false);
        }
    }

    private void Switch(string name, float fadeSeconds)
    {
        if (Require(name) is { } clip)
        {
            queued.Clear();
            Begin(clip, fadeSeconds);
        }
    }

    private void Begin(AnimationClip clip, float fadeSeconds)
    {
        fade?.Stop();
        if (fadeSeconds > 0 && CurrentClip is not null)
        {
            (fade ??= new MeshFade()).Begin(Target.Mesh!, fadeSeconds);
        }

        frames = Model!.Bake(clip, Math.Max((int)MathF.Round(clip.Length * BakedFramesPerSecond), 1));
        (CurrentClip, PlaybackTime, IsPlaying) = (clip, 0, true);
        Show(seconds: 0);
    }

    private void Show(float seconds)
    {
        int rate = Math.Clamp(FramesPerSecond, 1, BakedFramesPerSecond);
        int index = IsPlaying ? (int)(PlaybackTime * rate) * BakedFramesPerSecond / rate : frames.Count;
        Mesh frame = frames[Math.Clamp(index, 0, frames.Count - 1)];
        Target.Mesh = fade?.Toward(frame, seconds) ?? frame;
    }

    private AnimationClip? Require(string name)
    {
        AnimationClip? clip = FindClip(name);
        if (clip is null)
        {
            Log.Warning($"The model of \"{Name}\" has no clip \"{name}\".");
        }

        return clip;
    }

    private MeshRenderer FindTarget()
    {
        MeshRenderer renderer = SceneObject.GetOrAdd<MeshRenderer>();
        if (renderer.Material is null)
        {
            renderer.Materials = [.. Model!.Root.GetAllInChildren<MeshRenderer>().SelectMany(part => part.Materials)];
        }

        return renderer;
    }
}
