using SharpCompress.Compressors;
using SharpCompress.Compressors.BZip2;

namespace Quorrel.Compression;

/// <summary>Reads one bzip2 block of a patch, which is opened only if a step needs it.</summary>
internal sealed class PatchBlockReader(Func<Stream> openPatch, long start) : IDisposable
{
    private Stream? patch;
    private Stream? block;

    public void ReadExactly(Span<byte> bytes)
    {
        if (patch is null)
        {
            patch = openPatch();
            patch.Position = start;
        }

        try
        {
            block ??= BZip2Stream.Create(patch, CompressionMode.Decompress, false);
            block.ReadExactly(bytes);
        }
        catch (Exception error)
        {
            // The decompressor answers damage with whatever exception it happens to run into.
            throw new InvalidDataException("A block of the patch is damaged.", error);
        }
    }

    public void Dispose()
    {
        block?.Dispose();
        patch?.Dispose();
    }
}
