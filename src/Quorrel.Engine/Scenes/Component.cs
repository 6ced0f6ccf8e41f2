using System.Runtime.CompilerServices;

namespace Quorrel.Engine.Scenes;

/// <summary>
/// A behaviour attached to a scene object. It is made by <see cref="SceneObject.Add{T}()"/> or from stored content,
/// and has no object yet while its constructor runs.
/// </summary>
public abstract partial class Component : EngineObject
{
    // Only the parts of templates have them, and every object of the scene would pay for a field.
    private static readonly ConditionalWeakTable<Component, List<StoredMember>> NamedMembers = new();

    private SceneObject owner = null!;

    // Beside the flags that every read checks, so that a move reaches its transform without reading the object: for
    // any component but a transform, the transform of its object; for a transform, its parent. One word serves both,
    // as a transform is its own and every other kind of component has no parent.
    private Transform? reach;

    public SceneObject SceneObject
    {
        get
        {
            EnsureAlive();
            return owner;
        }
    }

    public Transform Transform
    {
        get
        {
            // A component ends before its object, so the transform of a live one lives too and need not be asked.
            EnsureAlive();
            return this is Transform self ? self : reach ?? NotOnAnObject();
        }
    }

    /// <summary>A component goes by the name of its object.</summary>
    [NotStored]
    public sealed override string Name
    {
        get => owner?.Name ?? "";
        set => SceneObject.Name = value;
    }

    public bool Enabled
    {
        get => !Is(State.Disabled);
        set
        {
            EnsureAlive();
            bool isChange = Enabled != value;
            Mark(State.Disabled, !value);

            // One that is not awake may still be in the middle of its set-up.
            if (isChange && IsAwake)
            {
                Synchronise();
            }
        }
    }

    /// <summary>True from <see cref="OnEnable"/> until <see cref="OnDisable"/>.</summary>
    public bool IsActiveAndEnabled
    {
        get => Is(State.ActiveAndEnabled);
        private set => Mark(State.ActiveAndEnabled, value);
    }

    /// <summary>True from <see cref="Awake"/> on. It never is for a part of a template.</summary>
    public bool IsAwake
    {
        get => Is(State.Awake);
        private set => Mark(State.Awake, value);
    }

    /// <summary>The stored members that the file named, if this is a template's component.</summary>
    internal List<StoredMember>? RestoredMembers
    {
        get => NamedMembers.TryGetValue(this, out List<StoredMember>? members) ? members : null;
        set
        {
            if (value is null)
            {
                NamedMembers.Remove(this);
            }
            else
            {
                NamedMembers.AddOrUpdate(this, value);
            }
        }
    }

    /// <summary>The owner, also while the component is dead.</summary>
    private protected SceneObject Owner => owner;

    /// <summary>A transform's parent, in the word where other components keep their object's transform.</summary>
    private protected Transform? ParentLink
    {
        get => reach;
        set => reach = value;
    }

    /// <inheritdoc cref="SceneObject.Get{T}"/>
    public T? Get<T>()
        where T : class => SceneObject.Get<T>();

    /// <inheritdoc cref="SceneObject.GetInChildren{T}"/>
    public T? GetInChildren<T>(bool includeInactive = false)
        where T : class => SceneObject.GetInChildren<T>(includeInactive);

    /// <inheritdoc cref="SceneObject.GetInParents{T}"/>
    public T? GetInParents<T>()
        where T : class => SceneObject.GetInParents<T>();

    public sealed override void KeepAcrossScenes() => SceneObject.KeepAcrossScenes();

    internal void AttachTo(SceneObject sceneObject)
    {
        owner = sceneObject;
        if (GetType() != typeof(Transform))
        {
            // The object's first component, which it keeps for life.
            reach = sceneObject.OwnTransform;
        }

        KindValue = (byte)OverriddenSteps.Of(GetType());
    }

    // Thrown from a method of its own, so that the getter holds no throw.
    private Transform NotOnAnObject() => throw new InvalidOperationException(
        $"{GetType().Name} has no transform until it is on an object, which is after its constructor has run.");

    /// <summary>Called once, as soon as the component is on an active object, whether or not it is enabled.</summary>
    protected virtual void Awake()
    {
    }

    protected virtual void OnEnable()
    {
    }

    /// <summary>Called once, before the first per-frame step.</summary>
    protected virtual void Start()
    {
    }

    protected virtual void Update()
    {
    }

    protected virtual void LateUpdate()
    {
    }

    protected virtual void OnDisable()
    {
    }

    /// <summary>Called once, and only if <see cref="Awake"/> was.</summary>
    protected virtual void OnDestroy()
    {
    }

    /// <summary>Called when the object, or one above it, has moved to another parent.</summary>
    protected virtual void OnParentChanged()
    {
    }

    protected virtual void OnApplicationPause(bool paused)
    {
    }

    protected virtual void OnApplicationFocus(bool focused)
    {
    }

    protected virtual void OnApplicationQuit()
    {
    }

    private bool Is(State state) => ((State)KindFlags & state) != 0;

    private void Mark(State state, bool isSet) =>
        KindFlags = (byte)(isSet ? (State)KindFlags | state : (State)KindFlags & ~state);

    /// <summary>
    /// The component's flags, kept in a byte of its base class. Each reads false in a new component, which is enabled.
    /// </summary>
    [Flags]
    private enum State : byte
    {
        Disabled = 1,
        Awake = 2,
        ActiveAndEnabled = 4,
        Started = 8,
        HasRoutines = 16,
    }
}
