using Quorrel.Compression;

namespace Quorrel.Client.Assets.Files;

/// <summary>Applies a binary patch on a worker thread, starting at once.</summary>
internal sealed class PatchJob : FileJob
{
    private readonly string oldPath;
    private readonly string patchPath;
    private readonly long ceiling;

    /// <param name="ceiling">The most bytes that the patched file may have; a patch promising more is damaged.</param>
    public PatchJob(string oldPath, string patchPath, string outPath, string? version, long ceiling)
        : base(outPath, version)
    {
        this.oldPath = oldPath;
        this.patchPath = patchPath;
        this.ceiling = ceiling;
        Start();
    }

    protected override void Check()
    {
        using Stream patch = OpenInput(patchPath);
        long promised = BinaryPatch.ResultLength(patch);
        if (promised > ceiling)
        {
            throw new InvalidDataException(
                $"The patch {patchPath} promises {promised} bytes, more than the {ceiling} bytes allowed.");
        }
    }

    protected override void Write(Stream output, CancellationToken cancellation)
    {
        using Stream old = OpenInput(oldPath);
        BinaryPatch.Apply(old, () => OpenInput(patchPath), output, ceiling, cancellation);
    }
}
