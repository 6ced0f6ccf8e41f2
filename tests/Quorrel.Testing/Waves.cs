namespace Quorrel.Testing;

/// <summary>Makes WAV files.</summary>
public static class Waves
{
    public const int SampleRate = 8000;

    /// <summary>One channel of 16 bits that holds a steady level, so that a mix shows its volume at a glance.</summary>
    public static byte[] Steady(float level, float seconds)
    {
        const short Integers = 1;
        const short Channels = 1;
        int bytes = (int)(seconds * SampleRate) * sizeof(short);
        using var file = new MemoryStream();
        using var writer = new BinaryWriter(file);
        writer.Write("RIFF"u8);
        writer.Write(36 + bytes);
        writer.Write("WAVEfmt "u8);
        writer.Write(16);
        writer.Write(Integers);
        writer.Write(Channels);
        writer.Write(SampleRate);
        writer.Write(SampleRate * sizeof(short));
        writer.Write((short)sizeof(short));
        writer.Write((short)16);
        writer.Write("data"u8);
        writer.Write(bytes);
        for (int written = 0; written < bytes; written += sizeof(short))
        {
            writer.Write((short)(level * short.MaxValue));
        }

        return file.ToArray();
    }
}
