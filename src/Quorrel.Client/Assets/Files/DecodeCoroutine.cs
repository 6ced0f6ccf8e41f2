using Quorrel.Client.Assets.Catalogue;
using Quorrel.Client.Assets.Files;
using Quorrel.Compression;

namespace Quorrel;

/// <summary>Decodes an LZMA file on a worker thread, starting at once. A routine yields it to wait.</summary>
public sealed class DecodeCoroutine : FileJob
{
    private const int DamagedInputCode = -1;

    private readonly string inPath;
    private readonly byte[]? bytes;
    private readonly long ceiling;

    /// <param name="version">The <see cref="BundleVersion"/> that must admit the decoded file, if any.</param>
    /// <param name="ceiling">The most bytes that the decoded file may have; past them it is damaged.</param>
    public DecodeCoroutine(string inPath, string outPath, string? version = null, long ceiling = Lzma.DefaultCeiling)
        : base(outPath, version)
    {
        this.inPath = inPath;
        this.ceiling = ceiling;
        Start();
    }

    /// <inheritdoc cref="DecodeCoroutine(string, string, string?, long)"/>
    public DecodeCoroutine(byte[] bytes, string outPath, long ceiling = Lzma.DefaultCeiling)
        : base(outPath, version: null)
    {
        this.bytes = bytes;
        this.ceiling = ceiling;
        inPath = outPath + ContentFiles.CompressedSuffix;
        Start();
    }

    protected override void Write(Stream output, CancellationToken cancellation)
    {
        if (bytes is null)
        {
            Decode(output, cancellation);
            return;
        }

        try
        {
            File.WriteAllBytes(inPath, bytes);
            Decode(output, cancellation);
        }
        finally
        {
            ContentFiles.Delete(inPath);
        }
    }

    protected override void Report(Exception failure)
    {
        if (failure is InvalidDataException)
        {
            Logger.LogError(
                FormattableString.Invariant($"Error in decoding:{DamagedInputCode}  {inPath}: {failure.Message}"));
        }
        else
        {
            base.Report(failure);
        }
    }

    private void Decode(Stream output, CancellationToken cancellation)
    {
        using Stream input = OpenInput(inPath);
        Lzma.Decompress(input, output, ceiling, cancellation);
    }
}
