namespace Quorrel.Engine.Audio;

/// <summary>A sound file. It stays encoded until it is asked to load, and is then decoded on another thread.</summary>
public sealed class AudioClip(AssetSource source) : Asset
{
    private readonly string path = source.Path;
    private readonly byte[] file = source.Bytes;
    private Task<Waveform?>? decoding;

    public AudioLoadState LoadState =>
        decoding is null ? AudioLoadState.Unloaded
        : !decoding.IsCompleted ? AudioLoadState.Loading
        : Waveform is null ? AudioLoadState.Failed
        : AudioLoadState.Loaded;

    /// <summary>In seconds; zero unless the clip is loaded.</summary>
    public float Length => Waveform is { } waveform ? (float)waveform.Frames / waveform.SampleRate : 0;

    internal Waveform? Waveform => decoding is { IsCompleted: true } ? decoding.Finished() : null;

    /// <summary>Begins to decode the clip, unless that has begun. A damaged file is logged.</summary>
    public void Load()
    {
        EnsureAlive();
        decoding ??= Task.Run(Decode);
    }

    /// <summary>Lets go of the samples; a source that is playing them plays on.</summary>
    public void Unload() => decoding = null;

    protected override void OnDestroy() => Unload();

    private Waveform? Decode()
    {
        try
        {
            return Waveform.Decode(file);
        }
        catch (Exception exception)
        {
            // The decoders answer damaged input with whatever exception happens first.
            Log.Exception(new ContentException(path, exception.Message, exception));
            return null;
        }
    }
}
