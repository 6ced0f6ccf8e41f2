using System.Runtime.CompilerServices;
using Quorrel.Engine.Collections;

namespace Quorrel.Engine.Scenes;

/// <summary>A named place in the scene's hierarchy that carries components.</summary>
public sealed partial class SceneObject : EngineObject
{
    public const string Untagged = "Untagged";

    // The object's flags, kept in a byte of its base class; both read false in a new object, which is switched on.
    private const int SwitchedOff = 1;
    private const int Active = 2;

    private string name = "";

    // What few objects have, behind one reference instead of two, since every object would pay a word for each.
    private Rarities? rarities;

    /// <summary>Makes an active, empty object at the origin of a parent, or of the world.</summary>
    public SceneObject(string name = "Object", Transform? parent = null)
        : this(name, parent, parent?.SceneObject.Template)
    {
        RefreshActivity();
    }

    /// <summary>Makes an object on which nothing wakes before <see cref="WakeUp"/>.</summary>
    internal SceneObject(string name, Transform? parent, Template? template)
    {
        parent?.EnsureRoomBelow(levels: 1);
        Name = name;
        rarities = template is null ? null : new Rarities { Template = template };
        Attach(new Transform());
        if (parent is not null || template is null)
        {
            OwnTransform.Link(parent);
        }
    }

    [NotStored]
    public override string Name
    {
        get => name;
        set => name = value ?? "";
    }

    public Transform Transform
    {
        get
        {
            EnsureAlive();
            return OwnTransform;
        }
    }

    public string Tag
    {
        get => rarities is null ? Untagged : rarities.Tag;
        set
        {
            if (rarities is not null || value != Untagged)
            {
                (rarities ??= new Rarities()).Tag = value;
            }
        }
    }

    /// <summary>One of the <see cref="Layers"/>, by which cameras and ray casts choose what they see.</summary>
    public int Layer
    {
        get => KindValue;
        set => KindValue = value is >= 0 and < Layers.Count
            ? (byte)value
            : throw new ArgumentOutOfRangeException(nameof(value), value, $"There are {Layers.Count} layers.");
    }

    /// <summary>The object's own switch, whatever its parents' say.</summary>
    public bool IsActiveSelf
    {
        get => (KindFlags & SwitchedOff) == 0;
        internal set => KindFlags = (byte)(value ? KindFlags & ~SwitchedOff : KindFlags | SwitchedOff);
    }

    /// <summary>True while the object is in the scene and it and all its parents are switched on.</summary>
    public bool IsActiveInHierarchy
    {
        get => (KindFlags & Active) != 0;
        private set => KindFlags = (byte)(value ? KindFlags | Active : KindFlags & ~Active);
    }

    /// <summary>The template that this object is a part of; none for an object of the scene.</summary>
    public Template? Template => rarities?.Template;

    // The first of the components, which it stays for life; a field of its own would cost every object a word.
    internal Transform OwnTransform => Unsafe.As<Transform>(components.First);

    public void SetActive(bool active)
    {
        EnsureAlive();
        if (IsActiveSelf != active)
        {
            IsActiveSelf = active;
            WakeUp(this);
        }
    }

    /// <summary>
    /// Copies this object, or template, with all below it into the scene, at the same local place. References
    /// between the parts lead to their copies, and the copies wake only when all of them are complete.
    /// </summary>
    public SceneObject Instantiate(Transform? parent = null)
    {
        SceneObject copy = Copy(parent);
        WakeUp(copy);
        return copy;
    }

    /// <summary>As <see cref="Instantiate(Scenes.Transform)"/>, but at a place in the world.</summary>
    public SceneObject Instantiate(Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        SceneObject copy = Copy(parent);
        copy.OwnTransform.Position = position;
        copy.OwnTransform.Rotation = rotation;
        WakeUp(copy);
        return copy;
    }

    public override void KeepAcrossScenes() => Transform.Root.SceneObject.HideFlags |= HideFlags.KeepLoaded;

    /// <summary>
    /// Calls the method of that name on each component, if the object is active; false if none has it.
    /// </summary>
    public bool SendMessage(string method, object? argument = null)
    {
        EnsureAlive();
        using var receivers = new BorrowedList<Component>();
        receivers.Items.AddRange(OwnComponents);
        bool wasReceived = false;
        foreach (Component receiver in receivers.Items)
        {
            wasReceived |= receiver.IsAlive && IsActiveInHierarchy && Messages.Deliver(receiver, method, argument);
        }

        return wasReceived;
    }

    /// <summary>Works out anew what is active from these objects down, and only then tells the components.</summary>
    internal static void WakeUp(params ReadOnlySpan<SceneObject> objects)
    {
        using var affected = new BorrowedList<Component>();
        foreach (SceneObject sceneObject in objects)
        {
            sceneObject.RefreshActivity(affected.Items);
        }

        foreach (Component component in affected.Items)
        {
            component.Synchronise();
        }
    }

    internal void ParentChanged()
    {
        using var moved = new BorrowedList<Component>();
        CollectInChildren(moved.Items, includeInactive: true);
        moved.Items.RemoveAll(static component => !component.IsAwake);
        WakeUp(this);
        foreach (Component component in moved.Items)
        {
            if (component.IsAlive)
            {
                Guarded.Call(static component => component.AnnounceParentChanged(), component);
            }
        }
    }

    private protected override void End()
    {
        // An object that has lived long is far from the processor, and so are its components. Asked for together,
        // they arrive in the time of one; each asked for only as it is reached would cost that time again.
        foreach (Component component in OwnComponents)
        {
            CacheLines.FetchObject(component);
        }

        OwnTransform.FetchForEnd();
        IsEnding = true;
        WakeUp(this);

        // A last callback may hang new objects below this one, save some by moving them away, or destroy a parent.
        while (IsAlive && AnnounceEndOfNewcomers())
        {
        }

        OwnTransform.Unlink();
        Expire();
    }

    /// <summary>
    /// Gives the last callbacks to the components here and below that have not had them; false if none.
    /// </summary>
    private bool AnnounceEndOfNewcomers()
    {
        using var doomed = new BorrowedList<Component>();
        CollectInChildren(doomed.Items, includeInactive: true);
        doomed.Items.RemoveAll(static component => component.IsEnding);
        foreach (Component component in doomed.Items)
        {
            if (component.IsAlive && component.Transform.IsChildOf(OwnTransform))
            {
                component.SceneObject.IsEnding = true;
                component.AnnounceEnd();
            }
        }

        return doomed.Items.Count > 0;
    }

    private void Expire()
    {
        foreach (Transform child in OwnTransform.Children)
        {
            if (child.IsAlive)
            {
                child.SceneObject.Expire();
            }
        }

        // The transform comes first and gives its placement back as it dies, since its slot says whether it lives.
        foreach (Component component in OwnComponents)
        {
            component.Expire();
            if (component == OwnTransform)
            {
                OwnTransform.ReleasePlacement();
            }
        }

        // A forgotten reference to one dead object must not keep its whole hierarchy, and those assets, in memory.
        components.Clear();
        OwnTransform.ForgetRelatives();
        IsAlive = false;
    }

    private SceneObject Copy(Transform? parent)
    {
        EnsureAlive();
        return HierarchyCopier.Copy(this, parent, parent?.SceneObject.Template);
    }

    private void RefreshActivity(List<Component>? affected = null)
    {
        bool isActive = IsActiveSelf && !IsEnding && Template is null
            && (OwnTransform.Parent?.SceneObject.IsActiveInHierarchy ?? true);
        if (isActive == IsActiveInHierarchy)
        {
            return;
        }

        IsActiveInHierarchy = isActive;
        affected?.AddRange(OwnComponents);
        foreach (Transform child in OwnTransform.Children)
        {
            child.SceneObject.RefreshActivity(affected);
        }
    }

    /// <summary>The tag and the template, of the objects that have either.</summary>
    private sealed class Rarities
    {
        public string Tag { get; set; } = Untagged;

        public Template? Template { get; init; }
    }
}
