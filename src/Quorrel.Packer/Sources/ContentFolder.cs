/*
 * Reads a content folder into bundles and checks it in stages, each of which relies on the one
 * before: names and duplicates, then scripts and references, then the spreading of priorities,
 * then picture headers. A problem at any stage ends the constructor with a PackException, so an
 * instance that exists has linked bundles with final priorities. CatalogueOf can then be called
 * for different selections of bundles, and draws on the one list of images made at the end.
 */
using Quorrel.AssetsRes;
using Quorrel.Catalogue;

namespace Quorrel.Packer.Sources;

/// <summary>A content folder that has been read and found sound: its bundles, linked by their references.</summary>
internal sealed class ContentFolder
{
    private const string BundlesFolder = "bundles";
    private const string ScriptsFolder = "lua";
    private const string BuiltInFolder = "builtin";
    private const string RawFolder = "raw";

    /// <summary>The characters that give a catalogue its structure.</summary>
    private static readonly char[] Separators = ['=', ',', '|', '\n'];

    private readonly string root;
    private readonly TexInfo[] images;

    /// <exception cref="PackException">Something in it would not work in the game.</exception>
    public ContentFolder(string root)
    {
        // Set first, because the BuiltIn property that is passed to the linker below is built from
        // it.
        this.root = root;
        // Each folder below "bundles" is a bundle, while the "lua" folder is one as a whole. A
        // folder with nothing but a settings file has no assets and is dropped.
        Bundles =
        [
            .. FoldersIn(Path.Combine(root, BundlesFolder))
                .Concat(FoldersIn(root).Where(folder => Path.GetFileName(folder) == ScriptsFolder))
                .Select(folder => new SourceBundle(folder))
                .Where(bundle => bundle.Assets.Count > 0),
        ];
        // This must come before linking, which builds a dictionary of asset keys and would fail on
        // a repeated one without naming the files.
        PackException.ThrowIfAny([.. BadNames(), .. Duplicates()]);
        PackException.ThrowIfAny([.. ScriptCheck.ProblemsOf(Bundles), .. BundleLinker.Link(Bundles, BuiltIn)]);

        string[] defaults = ContentNames.DefaultBundles();
        foreach (SourceBundle bundle in Bundles)
        {
            // Needs the links made above. Even a bundle that gets no new demand passes its own on:
            // one of priority 5 that depends on one of priority 50 brings that down to 5.
            bundle.Demand(bundle.Priority, defaults.Contains(bundle.Name, StringComparer.OrdinalIgnoreCase));
        }

        images = [.. Bundles.SelectMany(ImageList.Of)];
    }

    public IReadOnlyList<SourceBundle> Bundles { get; }

    public string BuiltIn => Path.Combine(root, BuiltInFolder);

    public string Raw => Path.Combine(root, RawFolder);

    /// <summary>The folders that mean nothing to the packer, and are copied beside the package as they are.</summary>
    public IEnumerable<string> OtherFolders => FoldersIn(root)
        .Where(path => Path.GetFileName(path) is not (BundlesFolder or ScriptsFolder or BuiltInFolder or RawFolder));

    /// <summary>The catalogue of some of the bundles, with the images that they hold.</summary>
    public FullManifest CatalogueOf(IEnumerable<AB> records)
    {
        var catalogue = new FullManifest();
        foreach (AB record in records)
        {
            catalogue.AddAB(record);
        }

        // The filter looks each picture up in the catalogue, so the records have to be added
        // first; pictures of bundles left out of the selection drop away here.
        catalogue.SetTexInfos(images.Where(image => catalogue.GetABIndexer(image.resName) is not null));
        return catalogue;
    }

    /// <summary>
    /// A missing folder counts as empty, and names that begin with a dot are skipped. The ordinal
    /// sort keeps the order of bundles independent of the file system and the culture.
    /// </summary>
    private static IEnumerable<string> FoldersIn(string folder) => Directory.Exists(folder)
        ? Directory.GetDirectories(folder).Where(path => Path.GetFileName(path)[0] != '.').Order(StringComparer.Ordinal)
        : [];

    /// <summary>
    /// Pairs the first of each group with every later one, so three things of one name give two
    /// pairs and hence two messages.
    /// </summary>
    private static IEnumerable<(T First, T Again)> Repeated<T>(IEnumerable<T> things, Func<T, string> name) => things
        .GroupBy(name, StringComparer.OrdinalIgnoreCase)
        .SelectMany(alike => alike.Skip(1).Select(again => (alike.First(), again)));

    /// <summary>
    /// A separator inside a name or path would be read as the catalogue's structure. Script paths
    /// are not checked, because a bundle's record lists only its keyed assets.
    /// </summary>
    private IEnumerable<string> BadNames() =>
    [
        .. Bundles
            .Where(bundle => !ContentFiles.IsPlainName(bundle.Name)
                || bundle.Name.IndexOfAny(Separators) >= 0
                || bundle.Name.Contains(ContentNames.BundleInfo, StringComparison.OrdinalIgnoreCase))
            .Select(bundle => $"{bundle.Folder}: a bundle cannot have this name."),
        .. Bundles.SelectMany(bundle => bundle.KeyedAssets)
            .Where(asset => asset.AssetPath.IndexOfAny(Separators) >= 0)
            .Select(asset => $"{asset.File}: the path of an asset cannot hold '=', ',' or '|'."),
        .. OtherFolders
            .Where(folder => ReleaseFolder.IsOwnFolder(Path.GetFileName(folder)))
            .Select(folder => $"{folder}: the release has a folder of this name, which a copy would replace."),
    ];

    /// <summary>
    /// A key is a file name without its folder, so a/icon.png and b/Icon.png clash even when they
    /// lie in different bundles.
    /// </summary>
    private IEnumerable<string> Duplicates() =>
    [
        .. Repeated(Bundles, bundle => bundle.Name)
            .Select(pair => $"{pair.Again.Folder}: {pair.First.Folder} is a bundle of the same name."),
        .. Repeated(Bundles.SelectMany(bundle => bundle.KeyedAssets), asset => asset.Key)
            .Select(pair => $"{pair.Again.File}: {pair.First.File} has the same asset key."),
    ];
}
