using Quorrel.Compression;

namespace Quorrel.Client.Assets.Files;

/// <summary>Applies a binary patch on a worker thread, starting at once.</summary>
internal sealed class PatchJob : FileJob
{
    private readonly string oldPath;
    private readonly string patchPath;

    public PatchJob(string oldPath, string patchPath, string outPath, string? version)
        : base(outPath, version)
    {
        this.oldPath = oldPath;
        this.patchPath = patchPath;
        Start();
    }

    protected override void Write(Stream output, CancellationToken cancellation)
    {
        using Stream old = OpenInput(oldPath);
        BinaryPatch.Apply(old, () => OpenInput(patchPath), output, cancellation);
    }
}
