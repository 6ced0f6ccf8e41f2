namespace Quorrel.Engine.Audio;

/// <summary>
/// Adds up the playing sources for a sound device, which pulls from its own thread so that a slow frame is not
/// heard. Without a device the sources advance with the engine's real time, and end as they would.
/// </summary>
public sealed class Mixer
{
    public const int SampleRate = 48_000;

    private readonly List<Voice> voices = [];
    private readonly Lock gate = new();

    public Mixer() => Runtime.Current.Subscribe(FramePhase.Simulation, PassSilently);

    public static Mixer Current => Runtime.Local<Mixer>();

    /// <summary>Set while something calls <see cref="Mix"/> at the pace of the sound.</summary>
    public bool HasDevice { get; set; }

    /// <summary>Fills a block with the next frames, each a left and a right sample. Thread-safe.</summary>
    public void Mix(Span<Vector2> block)
    {
        block.Clear();
        lock (gate)
        {
            foreach (Voice voice in voices)
            {
                voice.AddTo(block);
            }

            voices.RemoveAll(static voice => voice.IsOver);
        }

        foreach (ref Vector2 frame in block)
        {
            frame = Vector2.Clamp(frame, -Vector2.One, Vector2.One);
        }
    }

    internal void Add(Voice voice)
    {
        lock (gate)
        {
            voices.Add(voice);
        }
    }

    private void PassSilently()
    {
        if (HasDevice)
        {
            return;
        }

        lock (gate)
        {
            foreach (Voice voice in voices)
            {
                voice.Skip(Time.RealDeltaTime);
            }

            voices.RemoveAll(static voice => voice.IsOver);
        }
    }
}
