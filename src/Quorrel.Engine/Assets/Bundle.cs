namespace Quorrel.Engine.Assets;

/// <summary>An open archive of assets. While it is open, the assets of other bundles can refer to its own.</summary>
public sealed class Bundle
{
    private readonly BundleArchive archive;

    private Bundle(string path, BundleArchive archive)
    {
        this.archive = archive;
        Name = Path.GetFileName(path);
        Store = new AssetStore(archive.Paths, archive.Read);
    }

    /// <summary>The bundles that are open now, oldest first.</summary>
    public static IReadOnlyList<Bundle> AllOpen => Runtime.Local<Shelf>().Bundles;

    /// <summary>The name of its file.</summary>
    public string Name { get; }

    public bool IsOpen { get; private set; } = true;

    /// <summary>The full path of each asset and scene, as it was packed.</summary>
    public IReadOnlyList<string> AssetNames => Store.Paths;

    internal AssetStore Store { get; }

    /// <summary>Opens a bundle's file. One that is missing or damaged is logged and gives nothing.</summary>
    public static Bundle? Open(string path)
    {
        try
        {
            var bundle = new Bundle(path, BundleArchive.Open(path));
            Runtime.Local<Shelf>().Bundles.Add(bundle);
            return bundle;
        }
        catch (ContentException exception)
        {
            Log.Exception(exception);
            return null;
        }
    }

    /// <inheritdoc cref="Load(string, Type)"/>
    public T? Load<T>(string name)
        where T : EngineObject => (T?)Load(name, typeof(T));

    /// <summary>
    /// The asset of a full path or file name, in any case; the same object each time. Nothing if there is none, if
    /// it is of another type, or if it is damaged, which is logged.
    /// </summary>
    public EngineObject? Load(string name, Type type) =>
        IsOpen ? Store.TryLoad(name, type) : throw new ObjectDisposedException(Name, "The bundle is closed.");

    /// <summary>Closes the file. The assets that were loaded from it live on unless told otherwise.</summary>
    public void Close(bool destroyLoadedAssets = false)
    {
        IsOpen = false;
        archive.Dispose();
        Runtime.Local<Shelf>().Bundles.Remove(this);
        if (destroyLoadedAssets)
        {
            List<Asset> doomed = [.. Store.Loaded.SelectMany(asset => asset.Offspring.Append(asset))];
            doomed.ForEach(asset => asset.DestroyNow());
        }
    }

    /// <summary>The open bundles of the running engine, which close with it.</summary>
    private sealed class Shelf : IDisposable
    {
        public List<Bundle> Bundles { get; } = [];

        public void Dispose() => Bundles.ToList().ForEach(bundle => bundle.Close());
    }
}
