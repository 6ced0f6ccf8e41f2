using System.Buffers.Binary;
using SharpCompress.Compressors.LZMA;

namespace Quorrel.Compression;

/// <summary>
/// Reads and writes stand-alone LZMA files: a byte of coder properties, the dictionary size, the decoded size (all
/// ones when unknown, the stream then ending in a marker) and the stream. Both directions work in constant memory.
/// </summary>
public static class Lzma
{
    /// <summary>The most output for a caller that knows no better: far above any bundle, below a full disk.</summary>
    public const long DefaultCeiling = 1L << 30;

    private const int PropertiesLength = 5;
    private const int HeaderLength = PropertiesLength + sizeof(long);
    private const long UnknownSize = -1;
    private const int SmallestDictionary = 1 << 12;
    private const int LargestWrittenDictionary = 1 << 22;
    private const int LargestReadDictionary = 1 << 28;
    private const int FastBytes = 32;

    public static byte[] Compress(byte[] data)
    {
        var output = new MemoryStream();
        Compress(new MemoryStream(data, writable: false), output);
        return output.ToArray();
    }

    /// <summary>Compresses the rest of the input. The size goes into the header if the input can tell it.</summary>
    public static void Compress(Stream input, Stream output)
    {
        long size = input.CanSeek ? input.Length - input.Position : UnknownSize;
        var settings = new LzmaEncoderProperties(size == UnknownSize, DictionaryFor(size), FastBytes);
        using var encoder = LzmaStream.Create(settings, false, output);

        Span<byte> header = stackalloc byte[HeaderLength];
        encoder.Properties.CopyTo(header);
        BinaryPrimitives.WriteInt64LittleEndian(header[PropertiesLength..], size);
        output.Write(header);
        input.CopyTo(encoder);
    }

    /// <inheritdoc cref="Decompress(Stream, Stream, long, CancellationToken)"/>
    public static byte[] Decompress(byte[] file, long ceiling = DefaultCeiling)
    {
        var output = new MemoryStream();
        Decompress(new MemoryStream(file, writable: false), output, ceiling);
        return output.ToArray();
    }

    /// <inheritdoc cref="Decompress(Stream, Stream, long, CancellationToken)"/>
    public static void Decompress(Stream input, Stream output, CancellationToken cancellation = default) =>
        Decompress(input, output, DefaultCeiling, cancellation);

    /// <summary>Decodes one file into at most <paramref name="ceiling"/> bytes.</summary>
    /// <exception cref="InvalidDataException">
    /// The input is damaged or cut short, or it decodes to more than the ceiling. Nothing past the ceiling is written,
    /// and nothing at all when the header promises more.
    /// </exception>
    public static void Decompress(Stream input, Stream output, long ceiling, CancellationToken cancellation = default)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(ceiling);
        Span<byte> header = stackalloc byte[HeaderLength];
        if (input.ReadAtLeast(header, HeaderLength, throwOnEndOfStream: false) < HeaderLength)
        {
            throw new InvalidDataException("The LZMA header is cut short.");
        }

        long size = BinaryPrimitives.ReadInt64LittleEndian(header[PropertiesLength..]);
        if (size > ceiling)
        {
            throw new InvalidDataException($"The LZMA header promises more than the {ceiling} bytes allowed.");
        }

        // No match reaches back further than the output may be long, whatever the header asks for.
        long longest = size >= 0 ? size : ceiling;
        long dictionary = Math.Max(BinaryPrimitives.ReadUInt32LittleEndian(header[1..]), SmallestDictionary);
        dictionary = Math.Min(dictionary, Math.Max(longest, SmallestDictionary));
        if (size < UnknownSize || dictionary > LargestReadDictionary)
        {
            throw new InvalidDataException("The LZMA header is damaged.");
        }

        var window = new LzmaWindow((int)dictionary, output, ceiling, cancellation);
        new LzmaDecoder(header[0], window, input, cancellation).Decode(size < 0 ? null : size);
    }

    private static int DictionaryFor(long size) =>
        size is UnknownSize or > LargestWrittenDictionary
            ? LargestWrittenDictionary
            : (int)System.Numerics.BitOperations.RoundUpToPowerOf2((uint)Math.Max(size, SmallestDictionary));
}
