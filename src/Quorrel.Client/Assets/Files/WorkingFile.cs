namespace Quorrel.Client.Assets.Files;

/// <summary>A file of the resource folder that must not outlive the routine that uses it, however that ends.</summary>
internal sealed class WorkingFile(string name) : IDisposable
{
    public string Path { get; } = ResManager.BundleToLocalFile(name);

    public void Dispose() => ContentFiles.Delete(Path);
}
