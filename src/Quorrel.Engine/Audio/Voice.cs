namespace Quorrel.Engine.Audio;

/// <summary>
/// One sound on its way through the mixer. The main thread only sets single values on it, which the mixing thread
/// picks up with its next block.
/// </summary>
internal sealed class Voice(Waveform waveform, float volume)
{
    /// <summary>A change of volume is spread over some milliseconds, since a jump would be heard as a click.</summary>
    private const float MostGainPerFrame = 1f / 256;

    private float gain = volume;
    private double position;
    private volatile bool isReleased;
    private volatile bool isOver;

    public float Volume { get; set; } = volume;

    public bool Loop { get; set; }

    public bool IsOver => isOver;

    public float Seconds => (float)(Volatile.Read(ref position) / waveform.SampleRate);

    /// <summary>Lets the sound die away at once.</summary>
    public void Release() => isReleased = true;

    public void AddTo(Span<Vector2> block)
    {
        float target = isReleased ? 0 : Volume;
        for (int index = 0; index < block.Length && !isOver; index++)
        {
            int frame = (int)position;
            int following = frame + 1 < waveform.Frames ? frame + 1 : Loop ? 0 : frame;
            gain = Scalars.MoveTowards(gain, target, MostGainPerFrame);
            block[index] += Vector2.Lerp(waveform.At(frame), waveform.At(following), (float)(position - frame)) * gain;
            Advance(1.0 / Mixer.SampleRate);
        }
    }

    /// <summary>Lets time pass unheard.</summary>
    public void Skip(float seconds)
    {
        gain = isReleased ? 0 : Volume;
        Advance(seconds);
    }

    private void Advance(double seconds)
    {
        double next = position + (seconds * waveform.SampleRate);
        isOver = (isReleased && gain == 0) || (next >= waveform.Frames && !Loop);
        position = next < waveform.Frames ? next : next % waveform.Frames;
    }
}
