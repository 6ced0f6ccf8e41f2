namespace Quorrel.Engine;

/// <summary>Anything whose end the engine decides: a scene object, a component or an asset.</summary>
public abstract class EngineObject
{
    private static int lastId;

    // Bytes, so that the fields of this class, the bytes of the kinds below included, fill one word of each of the very
    // many objects that derive from it. A field of a derived class would begin a word of its own.
    private byte hideFlags;
    private Life life = Life.Alive;

    /// <summary>A positive number that no other object of this process has.</summary>
    public int Id { get; } = Interlocked.Increment(ref lastId);

    /// <summary>Kept by each kind of object where it suits it: a component goes by the name of its object.</summary>
    [NotStored]
    public abstract string Name { get; set; }

    [NotStored]
    public HideFlags HideFlags
    {
        get => (HideFlags)hideFlags;
        set => hideFlags = (uint)value <= byte.MaxValue
            ? (byte)value
            : throw new ArgumentOutOfRangeException(nameof(value), value, "There is no such flag.");
    }

    /// <summary>False once the object is destroyed; it is still true while its own end is being announced.</summary>
    public bool IsAlive
    {
        get => (life & Life.Alive) != 0;
        private protected set => life = value ? life | Life.Alive : life & ~Life.Alive;
    }

    /// <summary>True from the first of the last callbacks on.</summary>
    internal bool IsEnding
    {
        get => (life & Life.Ending) != 0;
        private protected set => life = value ? life | Life.Ending : life & ~Life.Ending;
    }

    /// <summary>Flags that a kind of object keeps for itself here, in the word that every object has anyway.</summary>
    private protected byte KindFlags { get; set; }

    /// <summary>A small number that a kind of object keeps for itself here, as <see cref="KindFlags"/>.</summary>
    private protected byte KindValue { get; set; }

    /// <summary>Every scene object, component and asset that is loaded, the parts of templates included.</summary>
    public static List<EngineObject> AllLoaded()
    {
        List<EngineObject> all = [.. Runtime.Local<LoadedAssets>().All];
        var roots = Scene.Roots.Concat(all.OfType<Template>().Select(template => template.Root)).ToList();
        foreach (Transform part in roots.SelectMany(root => root.GetAllInChildren<Transform>(includeInactive: true)))
        {
            all.Add(part.SceneObject);
            all.AddRange(part.SceneObject.Components);
        }

        return all;
    }

    /// <summary>Destroys the object at the end of this frame, or of the first frame after the delay.</summary>
    public void Destroy(float afterSeconds = 0)
    {
        if (IsAlive && !IsEnding)
        {
            Runtime.Current.Graveyard.Add(this, afterSeconds);
        }
    }

    /// <summary>Destroys the object before this call returns. Destroying it again does nothing.</summary>
    public void DestroyNow()
    {
        // Long-lived objects are far from the processor; what lies right behind one is fetched in the same wait.
        CacheLines.FetchWithNeighbours(this);
        if (IsAlive && !IsEnding)
        {
            End();
        }
    }

    /// <summary>Lets the object outlive scene loads: for a part of a hierarchy, its whole root does.</summary>
    public virtual void KeepAcrossScenes() => HideFlags |= HideFlags.KeepLoaded;

    public override string ToString() => $"{Name} ({GetType().Name})";

    /// <exception cref="DestroyedObjectException">The object was destroyed.</exception>
    protected void EnsureAlive()
    {
        if (!IsAlive)
        {
            DestroyedObjectException.Throw(this);
        }
    }

    /// <summary>Sets <see cref="IsEnding"/>, announces the end, and clears <see cref="IsAlive"/>.</summary>
    private protected abstract void End();

    [Flags]
    private enum Life : byte
    {
        Alive = 1,
        Ending = 2,
    }
}
