namespace Quorrel.Engine.Assets;

/// <summary>An open archive of assets. While it is open, the assets of other bundles can refer to its own.</summary>
public sealed class Bundle
{
    private readonly BundleArchive archive;

    private Bundle(string path, BundleArchive archive)
    {
        this.archive = archive;
        Name = Path.GetFileName(path);
        Store = new AssetStore(archive.Paths, Read);
    }

    /// <summary>
    /// Raised once for each bundle that is found damaged: as it fails to open, or at the first read of an entry whose
    /// bytes have changed, before the reader gets the exception. A handler may close the bundle and open a fresh copy.
    /// An asset that a bundle does not hold, or one whose packed file is faulty, raises nothing: a copy would not help.
    /// </summary>
    public static event Action<BundleDamagedException>? Damaged
    {
        add => Runtime.Local<Shelf>().Damaged += value;
        remove => Runtime.Local<Shelf>().Damaged -= value;
    }

    /// <summary>The bundles that are open now, oldest first.</summary>
    public static IReadOnlyList<Bundle> AllOpen => Runtime.Local<Shelf>().Bundles;

    /// <summary>The name of its file.</summary>
    public string Name { get; }

    public bool IsOpen { get; private set; } = true;

    /// <summary>Whether a read has found an entry damaged; its other entries may still serve.</summary>
    public bool IsDamaged { get; private set; }

    /// <summary>The full path of each asset and scene, as it was packed.</summary>
    public IReadOnlyList<string> AssetNames => Store.Paths;

    internal AssetStore Store { get; }

    /// <summary>
    /// Opens a bundle's file. One that is missing or damaged is logged and gives nothing; a damaged one is also
    /// reported to <see cref="Damaged"/>.
    /// </summary>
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
            if (exception is BundleDamagedException damage)
            {
                Report(damage);
            }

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

    private static void Report(BundleDamagedException damage) => Guarded.Call(Runtime.Local<Shelf>().Damaged, damage);

    private byte[] Read(string entryPath)
    {
        try
        {
            return archive.Read(entryPath);
        }
        catch (BundleDamagedException damage) when (!IsDamaged)
        {
            IsDamaged = true;
            Report(damage);
            throw;
        }
    }

    /// <summary>The open bundles of the running engine, which close with it, and who hears of damage.</summary>
    private sealed class Shelf : IDisposable
    {
        public List<Bundle> Bundles { get; } = [];

        public Action<BundleDamagedException>? Damaged { get; set; }

        public void Dispose() => Bundles.ToList().ForEach(bundle => bundle.Close());
    }
}
