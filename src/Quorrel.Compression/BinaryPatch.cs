using System.Buffers.Binary;
using SharpCompress.Compressors;
using SharpCompress.Compressors.BZip2;

namespace Quorrel.Compression;

/// <summary>
/// Makes and applies patches in the bsdiff 4 format: a header and three bzip2 blocks. The control block is a list
/// of steps, each of which adds bytes of the difference block to old bytes, copies bytes of the extra block, and
/// seeks in the old file.
/// </summary>
public static class BinaryPatch
{
    internal const int NumberLength = sizeof(long);
    private const int HeaderLength = 4 * NumberLength;
    private const int ChunkLength = 1 << 16;

    private static ReadOnlySpan<byte> Signature => "BSDIFF40"u8;

    /// <summary>Writes the patch that turns <paramref name="old"/> into <paramref name="wanted"/>.</summary>
    public static void Create(byte[] old, byte[] wanted, Stream patch)
    {
        var blocks = new PatchBlocks(old, wanted);
        byte[] control = Squeeze(blocks.Control);
        byte[] difference = Squeeze(blocks.Difference);
        patch.Write(Signature);
        WriteNumber(patch, control.Length);
        WriteNumber(patch, difference.Length);
        WriteNumber(patch, wanted.Length);
        patch.Write(control);
        patch.Write(difference);
        patch.Write(Squeeze(blocks.Extra));
    }

    /// <summary>The most output for a caller that knows no better: far above any bundle, below a full disk.</summary>
    public const long DefaultCeiling = 1L << 30;

    /// <summary>How long the file that a patch makes says it is, so that a caller can refuse it beforehand.</summary>
    /// <exception cref="InvalidDataException">The patch's header is damaged.</exception>
    public static long ResultLength(Stream patch) => ReadHeader(patch).Result;

    /// <inheritdoc cref="Apply(Stream, Func{Stream}, Stream, long, CancellationToken)"/>
    public static void Apply(
        Stream old, Func<Stream> openPatch, Stream output, CancellationToken cancellation = default) =>
        Apply(old, openPatch, output, DefaultCeiling, cancellation);

    /// <summary>Applies a patch in constant memory.</summary>
    /// <param name="openPatch">Opens the patch anew at each call: its three blocks are read side by side.</param>
    /// <param name="ceiling">The most bytes that the result may have.</param>
    /// <exception cref="InvalidDataException">
    /// The patch is damaged or cut short, or its result would be longer than the ceiling; then nothing is written.
    /// </exception>
    public static void Apply(
        Stream old, Func<Stream> openPatch, Stream output, long ceiling, CancellationToken cancellation = default)
    {
        (long controlLength, long differenceLength, long left) = ReadHeader(openPatch);
        if (left > ceiling)
        {
            throw new InvalidDataException($"The patch promises more than the {ceiling} bytes allowed.");
        }

        using var control = new PatchBlockReader(openPatch, HeaderLength);
        using var difference = new PatchBlockReader(openPatch, HeaderLength + controlLength);
        using var extra = new PatchBlockReader(openPatch, HeaderLength + controlLength + differenceLength);
        byte[] chunk = new byte[ChunkLength];
        byte[] oldChunk = new byte[ChunkLength];
        long oldPosition = 0;
        while (left > 0)
        {
            cancellation.ThrowIfCancellationRequested();
            (long added, long copied, long skipped) = (ReadNumber(control), ReadNumber(control), ReadNumber(control));
            if (added < 0 || copied < 0 || added > left || copied > left - added)
            {
                throw new InvalidDataException("A step of the patch leaves the file.");
            }

            Transfer(difference, added, addOldBytes: true);
            Transfer(extra, copied, addOldBytes: false);
            oldPosition += skipped;
            left -= added + copied;
        }

        void Transfer(PatchBlockReader block, long count, bool addOldBytes)
        {
            for (; count > 0; count -= ChunkLength)
            {
                cancellation.ThrowIfCancellationRequested();
                Span<byte> bytes = chunk.AsSpan(0, (int)Math.Min(count, ChunkLength));
                block.ReadExactly(bytes);
                if (addOldBytes)
                {
                    AddOldBytes(old, oldPosition, bytes, oldChunk);
                    oldPosition += bytes.Length;
                }

                output.Write(bytes);
            }
        }
    }

    /// <summary>Numbers are little-endian with the sign in the top bit, not two's complement.</summary>
    internal static void WriteNumber(Stream stream, long number)
    {
        Span<byte> bytes = stackalloc byte[NumberLength];
        BinaryPrimitives.WriteInt64LittleEndian(bytes, number < 0 ? -number | long.MinValue : number);
        stream.Write(bytes);
    }

    private static long ReadNumber(PatchBlockReader block)
    {
        Span<byte> bytes = stackalloc byte[NumberLength];
        block.ReadExactly(bytes);
        return ToNumber(bytes);
    }

    private static long ToNumber(ReadOnlySpan<byte> bytes)
    {
        long stored = BinaryPrimitives.ReadInt64LittleEndian(bytes);
        return stored < 0 ? -(stored & long.MaxValue) : stored;
    }

    private static (long Control, long Difference, long Result) ReadHeader(Func<Stream> openPatch)
    {
        using Stream patch = openPatch();
        return ReadHeader(patch);
    }

    private static (long Control, long Difference, long Result) ReadHeader(Stream patch)
    {
        Span<byte> header = stackalloc byte[HeaderLength];
        if (patch.ReadAtLeast(header, HeaderLength, throwOnEndOfStream: false) < HeaderLength
            || !header.StartsWith(Signature))
        {
            throw new InvalidDataException("The file is not a binary patch.");
        }

        long control = ToNumber(header[NumberLength..]);
        long difference = ToNumber(header[(2 * NumberLength)..]);
        long result = ToNumber(header[(3 * NumberLength)..]);
        if (control < 0 || difference < 0 || result < 0 || difference > patch.Length - HeaderLength - control)
        {
            throw new InvalidDataException("The patch's header is damaged.");
        }

        return (control, difference, result);
    }

    /// <summary>Positions outside the old file count as zeros, as the format has it.</summary>
    private static void AddOldBytes(Stream old, long position, Span<byte> bytes, byte[] scratch)
    {
        if (position >= old.Length || position <= -bytes.Length)
        {
            return;
        }

        old.Position = Math.Max(position, 0);
        Span<byte> covered = bytes[(int)(old.Position - position)..];
        int count = old.ReadAtLeast(scratch.AsSpan(0, covered.Length), covered.Length, throwOnEndOfStream: false);
        for (int i = 0; i < count; i++)
        {
            covered[i] += scratch[i];
        }
    }

    private static byte[] Squeeze(MemoryStream block)
    {
        if (block.Length == 0)
        {
            // The compressor cannot write a stream without data, which is only a header and an end mark.
            return [.. "BZh9"u8, 0x17, 0x72, 0x45, 0x38, 0x50, 0x90, 0, 0, 0, 0];
        }

        var squeezed = new MemoryStream();
        using (var compressor = BZip2Stream.Create(squeezed, CompressionMode.Compress, false))
        {
            block.WriteTo(compressor);
        }

        return squeezed.ToArray();
    }
}
