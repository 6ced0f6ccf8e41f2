using Quorrel.AssetsRes;
using Quorrel.Catalogue;

namespace Quorrel.Packer.Sources;

/// <summary>A folder that becomes a bundle.</summary>
internal sealed class SourceBundle
{
    /// <summary>What follows this in an asset's path is the name of the script.</summary>
    private const string ScriptFolder = "lua2";

    public SourceBundle(string folder)
    {
        Folder = folder;
        Name = Path.GetFileName(folder);
        (Priority, IsPackaged) = BundleSettings.Of(folder);
        string prefix = $"{ContentNames.HotRes}{(HoldsScripts ? ScriptFolder : Name)}/";
        Assets =
        [
            .. FolderMirror.FilesBelow(folder)
                .Where(path => path != BundleSettings.FileName)
                .Select(path => new SourceAsset(Path.Combine(folder, path), prefix + path)),
        ];
    }

    public string Folder { get; }

    public string Name { get; }

    public bool HoldsScripts => FullManifest.IsLuaBundle(Name);

    public IReadOnlyList<SourceAsset> Assets { get; }

    /// <summary>The assets that are asked for by key. Scripts go by path, so their file names may repeat.</summary>
    public IReadOnlyList<SourceAsset> KeyedAssets => HoldsScripts ? [] : Assets;

    /// <summary>Each bundle that this one refers to, with the place of one such reference.</summary>
    public Dictionary<SourceBundle, string> Dependencies { get; } = [];

    public uint Priority { get; private set; }

    public bool IsPackaged { get; private set; }

    /// <summary>A bundle is of no use before its dependencies, so they are at least as urgent and as near.</summary>
    public void Demand(uint priority, bool packaged)
    {
        Priority = Math.Min(Priority, priority);
        IsPackaged |= packaged;
        foreach (SourceBundle dependency in Dependencies.Keys)
        {
            if (dependency.Priority > Priority || (IsPackaged && !dependency.IsPackaged))
            {
                dependency.Demand(Priority, IsPackaged);
            }
        }
    }

    public byte[] ToArchive()
    {
        var archive = new MemoryStream();
        BundleArchive.Write(archive, Assets.Select(asset => (asset.AssetPath, File.ReadAllBytes(asset.File))));
        return archive.ToArray();
    }

    public AB ToRecord(byte[] archive)
    {
        var record = new AB
        {
            bundle = Name,
            priority = Priority,
            hash = BundleVersion.Of(archive),
            assets = [.. KeyedAssets.Select(asset => asset.AssetPath)],
            dependencies = [.. Dependencies.Keys.Select(bundle => bundle.Name).Order(StringComparer.Ordinal)],
        };
        record.Simplify();
        return record;
    }
}
