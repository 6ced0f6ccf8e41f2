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

    /// <summary>
    /// Destroys the assets that nothing refers to: no component, script, cache or open bundle. The garbage collector
    /// is the judge, so this costs a full collection; it is meant for the pause after a scene load.
    /// </summary>
    public static void ReleaseUnused()
    {
        LoadedAssets loaded = Runtime.Local<LoadedAssets>();
        var rescued = new StrongBox<Asset[]?>();
        WeakReference[] witnesses = loaded.LetGo(rescued);
        GC.Collect();
        GC.WaitForPendingFinalizers();

        foreach ((Asset asset, WeakReference witness) in rescued.Value!.Zip(witnesses))
        {
            if (!witness.IsAlive)
            {
                asset.DestroyNow();
            }
            else if (asset.IsAlive)
            {
                loaded.Add(asset);
            }
        }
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

    /// <summary>Not inlined, so that no reference to an asset is left in the caller's frame.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private WeakReference[] LetGo(StrongBox<Asset[]?> rescued)
    {
        lock (gate)
        {
            // Whatever a kept asset refers to is in use, so those stay within the collector's sight.
            Asset[] candidates = [.. assets.Where(asset => !asset.HideFlags.HasFlag(HideFlags.KeepLoaded))];
            assets.ExceptWith(candidates);
            _ = new Lifeboat(candidates, rescued);
            return Array.ConvertAll(candidates, asset => new WeakReference(asset));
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
