namespace Quorrel.Engine.Assets;

/// <summary>
/// A bundle's file is not as it was packed: cut short, lengthened, changed, or in a format that this engine no longer
/// reads. A fresh copy of the bundle mends it, which it would not for an asset that the bundle never held or for a
/// fault in what was packed.
/// </summary>
public sealed class BundleDamagedException(string path, string? entry, string problem, Exception? cause = null)
    : ContentException(path, entry is null ? $"damaged: {problem}" : $"{entry} is damaged: {problem}", cause)
{
    /// <summary>The bundle's file.</summary>
    public string FilePath { get; } = path;

    /// <summary>The bundle's name, which is its file's.</summary>
    public string BundleName { get; } = Path.GetFileName(path);

    /// <summary>The path of the entry whose bytes are wrong, or null if the file as a whole is damaged.</summary>
    public string? Entry { get; } = entry;
}
