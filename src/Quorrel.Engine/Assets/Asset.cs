namespace Quorrel.Engine.Assets;

/// <summary>
/// Something that objects share and that is no part of the scene: a texture, a mesh, a template. It lives until it
/// is destroyed, or until <see cref="LoadedAssets.ReleaseUnused()"/> finds that nothing refers to it.
/// </summary>
public abstract class Asset : EngineObject
{
    private string name = "";

    protected Asset()
    {
        if (Runtime.IsRunning)
        {
            Runtime.Local<LoadedAssets>().Add(this);
        }
    }

    [NotStored]
    public override string Name
    {
        get => name;
        set => name = value ?? "";
    }

    /// <summary>The other assets that were made from its file. Objects may go on using them without it.</summary>
    internal virtual IEnumerable<Asset> Offspring => [];

    /// <summary>The asset itself, or what stands for it as that type, such as a template's root; else null.</summary>
    public virtual EngineObject? As(Type type) => type.IsInstanceOfType(this) ? this : null;

    /// <summary>The named part of the asset that a reference such as "@knight.glb#walk" means; else null.</summary>
    public virtual EngineObject? Part(string name, Type type) => null;

    /// <summary>Frees what the asset holds outside the managed heap.</summary>
    protected virtual void OnDestroy()
    {
    }

    private protected sealed override void End()
    {
        IsEnding = true;
        Guarded.Call(static asset => asset.OnDestroy(), this);
        IsAlive = false;
        if (Runtime.IsRunning)
        {
            Runtime.Local<LoadedAssets>().Remove(this);
        }
    }
}
