namespace Quorrel.Engine.Assets;

/// <summary>A set of files, each imported at most once, found by path or by file name in any case.</summary>
internal sealed class AssetStore
{
    private readonly Dictionary<string, string> pathsByName = new(StringComparer.OrdinalIgnoreCase);
    private readonly Dictionary<string, Asset> loaded = [];
    private readonly HashSet<string> importing = [];
    private readonly Func<string, byte[]> read;

    public AssetStore(IReadOnlyList<string> paths, Func<string, byte[]> read)
    {
        this.read = read;
        Paths = paths;
        foreach (string path in paths)
        {
            pathsByName[path] = path;
            pathsByName.TryAdd(Path.GetFileName(path), path);
        }
    }

    public IReadOnlyList<string> Paths { get; }

    public IEnumerable<Asset> Loaded => loaded.Values;

    public bool Contains(string name) => pathsByName.ContainsKey(name);

    public AssetSource? Open(string name) =>
        pathsByName.TryGetValue(name, out string? path) ? new AssetSource(path, read(path)) { Store = this } : null;

    /// <exception cref="ContentException">The file is damaged.</exception>
    public Asset? Load(string name)
    {
        if (!pathsByName.TryGetValue(name, out string? path))
        {
            return null;
        }

        if (loaded.GetValueOrDefault(path) is { IsAlive: true } asset)
        {
            return asset;
        }

        if (!importing.Add(path))
        {
            throw new ContentException(path, "its references lead back to itself.");
        }

        try
        {
            return loaded[path] = AssetImporters.Import(Open(path)!);
        }
        finally
        {
            importing.Remove(path);
        }
    }

    /// <summary>
    /// Loads by path or file name, with or without the extension; the first file that gives the type wins. A
    /// damaged file is logged and gives nothing.
    /// </summary>
    public EngineObject? TryLoad(string name, Type type)
    {
        IEnumerable<string> candidates = Contains(name) ? [name] : Paths.Where(path => HasStem(path, name));
        try
        {
            return candidates.Select(path => Load(path)?.As(type)).FirstOrDefault(found => found is not null);
        }
        catch (ContentException exception)
        {
            Log.Exception(exception);
            return null;
        }
    }

    private static bool HasStem(string path, string stem) =>
        stem.Equals(Path.ChangeExtension(path, null), StringComparison.OrdinalIgnoreCase)
        || stem.Equals(Path.GetFileNameWithoutExtension(path), StringComparison.OrdinalIgnoreCase);
}
