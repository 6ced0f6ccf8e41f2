namespace Quorrel.Packer.Sources;

/// <summary>A file of the content folder, and the path that it has inside its bundle.</summary>
internal sealed record SourceAsset(string File, string AssetPath)
{
    /// <summary>The name by which the game and other assets ask for it.</summary>
    public string Key => Path.GetFileName(File);
}
