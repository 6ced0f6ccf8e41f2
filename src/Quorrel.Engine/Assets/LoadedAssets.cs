using System.Runtime.CompilerServices;

namespace Quorrel.Engine.Assets;

/// <summary>Every asset of the running engine.</summary>
public sealed class LoadedAssets
{
    private readonly HashSet<Asset> assets = [];
    private readonly Lock gate = new();

    internal Asset[] All
    {
        get
        {
            lock (gate)
            {
                return [.. assets];
            }
        }
    }

    /// <summary>A judgement that another collection may have spoilt is made again, up to this many in all.</summary>
    private const int MostJudgements = 3;

    /// <summary>
    /// Destroys the assets that nothing refers to: no component, script, cache or open bundle. The garbage collector
    /// is the judge, so this costs a full collection, now and then two; it is meant for the pause after a scene load.
    /// </summary>
    public static void ReleaseUnused() => ReleaseUnused(GC.Collect);

    /// <param name="collect">Makes the judging collection; a test may have another come before it.</param>
    internal static void ReleaseUnused(Action collect)
    {
        LoadedAssets loaded = Runtime.Local<LoadedAssets>();
        for (int judgement = 1; judgement <= MostJudgements; judgement++)
        {
            if (loaded.Judge(collect))
            {
                return;
            }
        }
    }

    /// <summary>
    /// Destroys what the collection finds unused, and keeps the rest. False when another collection ran or ended
    /// after the assets were let go: one that found the lifeboat first had its passengers back on shore before the
    /// judge came, so that the judge saw all those of the old generations, a whole run's assets, in use.
    /// </summary>
    private bool Judge(Action collect)
    {
        var rescued = new StrongBox<Asset[]?>();
        WeakReference[] witnesses = LetGo(rescued, out long lastFinished);
        collect();
        bool alone = GC.GetGCMemoryInfo(GCKind.FullBlocking).Index == lastFinished + 1;
        GC.WaitForPendingFinalizers();

        // Even a spoilt judgement is right about those it found unused: only the lifeboat still led to them.
        foreach ((Asset asset, WeakReference witness) in rescued.Value!.Zip(witnesses))
        {
            if (!witness.IsAlive)
            {
                asset.DestroyNow();
            }
            else if (asset.IsAlive)
            {
                Add(asset);
            }
        }

        return alone;
    }

    internal void Add(Asset asset)
    {
        lock (gate)
        {
            assets.Add(asset);
        }
    }

    internal void Remove(Asset asset)
    {
        lock (gate)
        {
            assets.Remove(asset);
        }
    }

    internal void DestroyAll() => Array.ForEach(All, asset => asset.DestroyNow());

    /// <summary>
    /// Not inlined, so that no reference to an asset is left in the caller's frame. Gives the index of the last
    /// collection that finished before the lifeboat was let go.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private WeakReference[] LetGo(StrongBox<Asset[]?> rescued, out long lastFinished)
    {
        lock (gate)
        {
            // Whatever a kept asset refers to is in use, so those stay within the collector's sight.
            Asset[] candidates = [.. assets.Where(asset => !asset.HideFlags.HasFlag(HideFlags.KeepLoaded))];
            assets.ExceptWith(candidates);
            WeakReference[] witnesses = Array.ConvertAll(candidates, asset => new WeakReference(asset));

            // The last finished collection, read once the witnesses are taken and just before the lifeboat is let go:
            // those that taking many witnesses starts see the assets still held here and spoil nothing, while one
            // under way in the background counts as another.
            lastFinished = GC.GetGCMemoryInfo(GCKind.Any).Index;
            _ = new Lifeboat(candidates, rescued);
            return witnesses;
        }
    }

    /// <summary>
    /// Carries the assets through a collection without counting as a use of them: the collector clears weak
    /// references before it revives what a finaliser can reach.
    /// </summary>
    private sealed class Lifeboat(Asset[] passengers, StrongBox<Asset[]?> shore)
    {
        ~Lifeboat() => shore.Value = passengers;
    }
}
