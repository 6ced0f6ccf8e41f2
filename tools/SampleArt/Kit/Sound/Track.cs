using System.Globalization;

namespace SampleArt.Kit.Sound;

/// <summary>
/// A stretch of mono sound that notes are mixed into. What rings past its end comes round to its start, so a tune
/// loops without a seam; an effect must be given room to die away.
/// </summary>
internal sealed class Track(float seconds)
{
    private const int SampleRate = 22050;
    private const float AttackSeconds = 0.002f;
    private const float ReleaseSeconds = 0.06f;

    private readonly float[] samples = new float[(int)(seconds * SampleRate)];

    /// <summary>Plays a note such as "F#4" from a moment on, and lets it go after <paramref name="length"/>.</summary>
    public Track Note(Voice voice, string note, float start, float length, float volume = 1)
    {
        var (pitch, first) = (Pitch(note), (int)(start * SampleRate));
        for (var sample = 0; sample < (length + ReleaseSeconds) * SampleRate; sample++)
        {
            var time = (float)sample / SampleRate;
            var envelope = Noise.Step(0, AttackSeconds, time) * Noise.Step(length + ReleaseSeconds, length, time);
            samples[(first + sample) % samples.Length] += volume * envelope * voice(pitch, time);
        }

        return this;
    }

    /// <summary>
    /// Plays a line of one word a step: a note, "-" to hold the note before, or "." to rest. Bar lines are ignored.
    /// Each note sounds on for <paramref name="ring"/> seconds after its steps.
    /// </summary>
    public Track Line(Voice voice, string score, float step, float volume = 1, float ring = 0)
    {
        var words = score.Split([' ', '|', '\n'], StringSplitOptions.RemoveEmptyEntries);
        foreach (var (index, word) in words.Index().Where(entry => entry.Item is not ("-" or ".")))
        {
            var steps = 1 + words.Skip(index + 1).TakeWhile(next => next == "-").Count();
            Note(voice, word, index * step, (steps * step) + ring, volume);
        }

        return this;
    }

    /// <summary>Adds a few fading echoes, which put the sound into a room.</summary>
    public Track Echo()
    {
        var dry = samples.ToArray();
        foreach (var (delay, strength) in new[] { (0.083f, 0.2f), (0.197f, 0.16f), (0.331f, 0.1f), (0.479f, 0.05f) })
        {
            for (var sample = 0; sample < dry.Length; sample++)
            {
                samples[(sample + (int)(delay * SampleRate)) % dry.Length] += strength * dry[sample];
            }
        }

        return this;
    }

    /// <summary>The sound as a 16-bit WAV file whose loudest sample is the given share of full scale.</summary>
    public byte[] ToWav(float peak)
    {
        using var file = new MemoryStream();
        using var writer = new BinaryWriter(file);
        WriteHeader(writer, samples.Length * sizeof(short));
        var gain = peak * short.MaxValue / samples.Max(Math.Abs);
        Array.ForEach(samples, sample => writer.Write((short)(sample * gain)));
        return file.ToArray();
    }

    private static void WriteHeader(BinaryWriter writer, int dataBytes)
    {
        const int FormatBytes = 16;
        const int HeaderBytesAfterSize = 36;
        const short PlainSamples = 1;
        const short Channels = 1;
        const short BitsPerSample = 16;

        writer.Write("RIFF"u8);
        writer.Write(HeaderBytesAfterSize + dataBytes);
        writer.Write("WAVEfmt "u8);
        writer.Write(FormatBytes);
        writer.Write(PlainSamples);
        writer.Write(Channels);
        writer.Write(SampleRate);
        writer.Write(SampleRate * sizeof(short));
        writer.Write((short)sizeof(short));
        writer.Write(BitsPerSample);
        writer.Write("data"u8);
        writer.Write(dataBytes);
    }

    private static float Pitch(string note)
    {
        const float ConcertA = 440;
        var semitone = "C.D.EF.G.A.B".IndexOf(note[0]) + (note[1] == '#' ? 1 : 0);
        var octave = int.Parse(note[^1..], CultureInfo.InvariantCulture);
        return ConcertA * MathF.Pow(2, octave - 4 + ((semitone - 9) / 12f));
    }
}
