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
    private readonly bool consumesInput;

    /// <param name="version">The <see cref="BundleVersion"/> that must admit the decoded file, if any.</param>
    /// <param name="ceiling">The most bytes that the decoded file may have; past them it is damaged.</param>
    /// <param name="consumesInput">
    /// Whether the worker deletes the input once it has decoded it, however that went, so that no frame waits for
    /// the disk to free it. An abandoned job leaves it to its routine.
    /// </param>
    public DecodeCoroutine(
        string inPath, string outPath, string? version = null, long ceiling = Lzma.DefaultCeiling,
        bool consumesInput = false)
        : base(outPath, version)
    {
        this.inPath = inPath;
        this.ceiling = ceiling;
        this.consumesInput = consumesInput;
        Start();
    }

    /// <inheritdoc cref="DecodeCoroutine(string, string, string?, long, bool)"/>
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
        try
        {
            if (bytes is not null)
            {
                File.WriteAllBytes(inPath, bytes);
            }

            Decode(output, cancellation);
        }
        finally
        {
            if (bytes is not null || (consumesInput && !cancellation.IsCancellationRequested))
            {
                ContentFiles.Delete(inPath);
            }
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
