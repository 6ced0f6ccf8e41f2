using Quorrel.Catalogue;

namespace Quorrel.Packer;

/// <summary>The places in a packed folder.</summary>
public sealed record ReleaseFolder(string Root)
{
    private const string PackageFolder = "package";
    private const string ServerFolder = "server";
    private const string PlatformFolder = "windows";

    private static readonly string[] OwnFolders = [PackageFolder, ServerFolder, ContentNames.EditorBundleFolder];

    /// <summary>What ships with the program.</summary>
    public string Package => Path.Combine(Root, PackageFolder);

    public string BuiltIn => Path.Combine(Package, Engine.Assets.BuiltIn.FolderName);

    /// <summary>The raw assets, among them the packaged bundles and their catalogue.</summary>
    public string Raw => Path.Combine(Package, Application.RawAssetsFolderName);

    /// <summary>What the sign-on service sends, before compression.</summary>
    public string ServerManifest => Path.Combine(Root, ServerFolder, "manifest.txt");

    /// <summary>What the content server serves.</summary>
    public string Served => Path.Combine(Root, ServerFolder, PlatformFolder);

    public string Patches => Path.Combine(Served, ContentNames.PatchFolder);

    /// <summary>The bundles before compression, which the editor opens as they are.</summary>
    public string Uncompressed => Path.Combine(Root, ContentNames.EditorBundleFolder, PlatformFolder);

    public string UncompressedCatalogue => Path.Combine(Uncompressed, ContentNames.SimpleManifestName);

    /// <summary>Whether the packer itself fills the top folder of that name.</summary>
    internal static bool IsOwnFolder(string name) => OwnFolders.Contains(name, StringComparer.OrdinalIgnoreCase);
}
