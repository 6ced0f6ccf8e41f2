using NVorbis;

namespace Quorrel.Engine.Audio;

/// <summary>Decoded sound: samples from -1 to 1, those of the channels in turn.</summary>
internal sealed record Waveform(float[] Samples, int Channels, int SampleRate)
{
    public int Frames => Samples.Length / Channels;

    /// <summary>Reads a WAV or an Ogg Vorbis file.</summary>
    public static Waveform Decode(byte[] file)
    {
        Waveform waveform = file.AsSpan().StartsWith("OggS"u8) ? DecodeOgg(file) : WaveFile.Decode(file);
        return waveform is { Channels: > 0, SampleRate: > 0, Frames: > 0 }
            ? waveform
            : throw new InvalidDataException("it holds no sound.");
    }

    /// <summary>The left and the right sample of a frame; one channel plays on both sides.</summary>
    public Vector2 At(int frame) =>
        new(Samples[frame * Channels], Samples[(frame * Channels) + (Channels > 1 ? 1 : 0)]);

    private static Waveform DecodeOgg(byte[] file)
    {
        using var reader = new VorbisReader(new MemoryStream(file));
        List<float> samples = [];
        float[] second = new float[reader.SampleRate * reader.Channels];
        while (reader.ReadSamples(second, 0, second.Length) is > 0 and int count)
        {
            samples.AddRange(second.AsSpan(0, count));
        }

        return new Waveform([.. samples], reader.Channels, reader.SampleRate);
    }
}
