namespace Quorrel.Catalogue;

/// <summary>
/// The names by which the client and the packer meet: the catalogues' files and line prefixes, the folders of a
/// release, and the client's own files in the resource folder, which no bundle may take.
/// </summary>
public static class ContentNames
{
    /// <summary>The content server's catalogue.</summary>
    public const string SimpleManifestName = "manifest2";

    /// <summary>The catalogue of the installed bundles.</summary>
    public const string ManifestName = "manifest_";

    /// <summary>The catalogue of the bundles that the package carries.</summary>
    public const string InpackManifestName = "manifest_in";

    /// <summary>The folder beside the package in which the packer leaves the bundles uncompressed.</summary>
    public const string EditorBundleFolder = "AssetBundles";

    /// <summary>The content server's folder of patches, each named by the version that it starts from.</summary>
    public const string PatchFolder = "Patches/";

    /// <summary>The folder that every asset path of the content begins with.</summary>
    public const string HotRes = "Assets/HotRes/";

    /// <summary>Begins a catalogue's line of images.</summary>
    public const string ImagePrefix = "I:";

    /// <summary>Begins the patch table of the server's manifest.</summary>
    public const string PatchPrefix = "P:";

    /// <summary>Marks the bundle that describes the others, which no check against the server counts.</summary>
    public const string BundleInfo = "BundleInfo";

    public const string ShaderBundle = "shaders";

    public const string ConfigFile = "config";

    public const string DeviceFile = "dvid.bin";

    public const string UserFile = "uvid.bin";

    public const string CustomIconFolder = "playericons";

    /// <summary>Marks a download that is still being written.</summary>
    public const string DownloadDraftSuffix = "_@part@";

    /// <summary>The bundles that the first screens need, before any update has run.</summary>
    public static string[] DefaultBundles() => ["login", "global_p", "text", ShaderBundle, "loading_3"];

    /// <summary>The template that carries an image's atlas.</summary>
    public static string AtlasTemplateOf(string imageName) => imageName.Split('.')[0] + ".prefab";
}
