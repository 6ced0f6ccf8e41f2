namespace Quorrel.Engine.Assets;

/// <summary>The file that an asset is about to be made from.</summary>
/// <param name="Path">Its path in its bundle or below the built-in folder, for messages.</param>
/// <param name="Bytes">Its content.</param>
public sealed record AssetSource(string Path, byte[] Bytes)
{
    /// <summary>The file name without its extension, which is the asset's name.</summary>
    public string Name => System.IO.Path.GetFileNameWithoutExtension(Path);

    /// <summary>Where the file lies, and so where its references are looked for first.</summary>
    internal AssetStore? Store { get; init; }

    /// <exception cref="ContentException">The file is not JSON.</exception>
    public StoredValue ReadJson() => StoredValue.Parse(Path, Bytes);

    /// <summary>Loads another asset by file name: from this file's bundle, any open one, or the built-ins.</summary>
    /// <exception cref="ContentException">The other file is there, but damaged.</exception>
    public Asset? Find(string fileName) => AssetSources.Find(fileName, Store);
}
