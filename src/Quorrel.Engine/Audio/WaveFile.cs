/*
 * Turns the bytes of a WAV file into a Waveform of interleaved floats. Decode checks the header,
 * has Chunk find the format and the data by their ids, and converts each sample by the coding and
 * width that the format gives. Waveform.Decode sends everything here that does not start as Ogg,
 * and afterwards rejects a result without channels, rate or frames.
 */
using static System.Buffers.Binary.BinaryPrimitives;

namespace Quorrel.Engine.Audio;

/// <summary>Reads uncompressed WAV files: integers of 8 to 32 bits, or 32-bit floats.</summary>
internal static class WaveFile
{
    private const int HeaderLength = 12;
    private const int ChunkHeaderLength = 8;
    private const int Integers = 1;
    private const int Floats = 3;
    private const int Extensible = 0xFFFE;

    public static Waveform Decode(ReadOnlySpan<byte> file)
    {
        if (file.Length < HeaderLength || !file.StartsWith("RIFF"u8) || !file[8..].StartsWith("WAVE"u8))
        {
            throw new InvalidDataException("it is neither a WAV nor an Ogg file.");
        }

        ReadOnlySpan<byte> format = Chunk(file, "fmt "u8);
        ReadOnlySpan<byte> data = Chunk(file, "data"u8);
        // An extensible format keeps its real coding in the first two bytes of the subformat, at
        // offset 24.
        int coding = ReadUInt16LittleEndian(format[(ReadUInt16LittleEndian(format) == Extensible ? 24 : 0)..]);
        int width = ReadUInt16LittleEndian(format[14..]) / 8;
        if ((coding, width) is not ((Integers, >= 1 and <= 4) or (Floats, 4)))
        {
            throw new InvalidDataException("its samples are compressed.");
        }

        // The division drops an incomplete last sample: 7 bytes of 16-bit sound give 3 samples.
        float[] samples = new float[data.Length / width];
        for (int index = 0; index < samples.Length; index++)
        {
            ReadOnlySpan<byte> sample = data.Slice(index * width, width);
            samples[index] = coding == Floats ? ReadSingleLittleEndian(sample) : ReadInteger(sample);
        }

        return new Waveform(samples, ReadUInt16LittleEndian(format[2..]), ReadInt32LittleEndian(format[4..]));
    }

    /// <summary>Single bytes are unsigned. Of wider samples the top 16 bits are all that can be heard.</summary>
    private static float ReadInteger(ReadOnlySpan<byte> sample) =>
        sample.Length == 1 ? (sample[0] - 128) / 128f : ReadInt16LittleEndian(sample[^2..]) / 32768f;

    /// <summary>
    /// Each search starts again behind the file header, so the order of the chunks does not matter.
    /// </summary>
    private static ReadOnlySpan<byte> Chunk(ReadOnlySpan<byte> file, ReadOnlySpan<byte> id)
    {
        for (ReadOnlySpan<byte> rest = file[HeaderLength..]; rest.Length >= ChunkHeaderLength;)
        {
            ReadOnlySpan<byte> body = rest[ChunkHeaderLength..];
            // A declared length beyond the end of the file is cut to the bytes that are there.
            int length = (int)Math.Min(ReadUInt32LittleEndian(rest[4..]), body.Length);
            if (rest.StartsWith(id))
            {
                return body[..length];
            }

            // Chunks are padded to an even length, so a body of 5 bytes is passed by 6, unless the
            // file ends first.
            rest = body[Math.Min(length + (length % 2), body.Length)..];
        }

        throw new InvalidDataException("it is cut short.");
    }
}
