namespace Quorrel.Engine.Scenes;

public sealed partial class Transform
{
    /// <summary>
    /// Hierarchies are walked recursively, so without a limit a runaway script could end the process.
    /// </summary>
    public const int MostLevels = 512;

    private const int Unlinked = -1;

    private Siblings? children;

    /// <summary>Setting it keeps the place in the world.</summary>
    public Transform? Parent
    {
        get => ParentLink;
        set => SetParent(value);
    }

    public Transform Root => Parent?.Root ?? this;

    public int ChildCount => children?.Count ?? 0;

    /// <summary>The children in order. Copy them (<c>ToArray</c>) before adding, moving or destroying any.</summary>
    public ReadOnlySpan<Transform> Children => children is null ? [] : children.InOrder;

    public int SiblingIndex
    {
        get => SiblingList?.IndexOf(this) ?? 0;
        set => SiblingList?.Move(this, value);
    }

    /// <summary>The names from the root down to this object, with slashes between them.</summary>
    public string Path => Parent is null ? Name : $"{Parent.Path}/{Name}";

    /// <summary>
    /// What its siblings know it by, not its place among them, which they keep; <see cref="Unlinked"/> while it has
    /// none, as the root of a template, or once it has died.
    /// </summary>
    internal int SiblingTicket { get; set; } = Unlinked;

    // The parent's children or the scene's roots, worked out rather than kept, since every transform would pay a word.
    private Siblings? SiblingList =>
        SiblingTicket == Unlinked ? null : Parent is null ? Runtime.Current.Roots : Parent.children;

    private Siblings OwnChildren
    {
        get
        {
            if (children is null)
            {
                children = new Siblings(keepsSlots: true);
                Place.HasChildren = true;
            }

            return children;
        }
    }

    public Transform GetChild(int index) => (uint)index < ChildCount
        ? Children[index]
        : throw new ArgumentOutOfRangeException(nameof(index), index, $"{Name} has {ChildCount} children.");

    /// <summary>The descendant at a path of names such as "Bar/Fill", active or not.</summary>
    public Transform? Find(string path)
    {
        EnsureAlive();
        return path.Length == 0 ? this : FindAmong(Children, path, activeOnly: false);
    }

    /// <summary>True for the transform itself, too.</summary>
    public bool IsChildOf(Transform ancestor) => this == ancestor || (Parent?.IsChildOf(ancestor) ?? false);

    /// <summary>Moves the object to the end of another parent's children, or to the scene's roots.</summary>
    public void SetParent(Transform? newParent, bool keepWorldPlace = true)
    {
        EnsureAlive();
        if (newParent == Parent || Owner.IsEnding)
        {
            return;
        }

        CheckNewParent(newParent);
        if (keepWorldPlace)
        {
            (Vector3 position, Quaternion turn, Vector3 scale) = (Position, Rotation, WorldScale);
            Link(newParent);
            (Position, Rotation, LocalScale) = (position, turn, Vector3.One);
            LocalScale = Unscale(scale, WorldScale);
        }
        else
        {
            Link(newParent);
        }

        Owner.ParentChanged();
    }

    /// <summary>Follows a path through every sibling of the right name, since names need not be unique.</summary>
    internal static Transform? FindAmong(ReadOnlySpan<Transform> candidates, ReadOnlySpan<char> path, bool activeOnly)
    {
        int slash = path.IndexOf('/');
        ReadOnlySpan<char> first = slash < 0 ? path : path[..slash];
        foreach (Transform candidate in candidates)
        {
            if (!first.SequenceEqual(candidate.Name) || (activeOnly && !candidate.Owner.IsActiveInHierarchy))
            {
                continue;
            }

            if ((slash < 0 ? candidate : FindAmong(candidate.Children, path[(slash + 1)..], activeOnly)) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>Refuses so many further levels below this one as would pass <see cref="MostLevels"/>.</summary>
    internal void EnsureRoomBelow(int levels)
    {
        for (Transform? above = this; above is not null; above = above.Parent)
        {
            levels++;
        }

        if (levels > MostLevels)
        {
            throw new InvalidOperationException($"The hierarchy of {Name} cannot have more than {MostLevels} levels.");
        }
    }

    /// <summary>Hangs the transform below a parent, or among the roots, and tells nobody.</summary>
    internal void Link(Transform? newParent)
    {
        Unlink();
        ParentLink = newParent;
        Place.HasParent = newParent is not null;
        (newParent is null ? Runtime.Current.Roots : newParent.OwnChildren).Add(this, placement);
        MarkStale();
    }

    internal void Unlink()
    {
        SiblingList?.Remove(this);
        (SiblingTicket, ParentLink) = (Unlinked, null);
    }

    /// <summary>Fetches what the end of the transform will write to, while the last callbacks run.</summary>
    internal void FetchForEnd()
    {
        SiblingList?.Fetch(this);
        FetchPlacement();
    }

    internal void ForgetRelatives() => (ParentLink, children, SiblingTicket) = (null, null, Unlinked);

    private protected override void End() => Log.Error($"{this} cannot be destroyed without its object.");

    private void CheckNewParent(Transform? newParent)
    {
        newParent?.EnsureAlive();
        if (newParent is not null && newParent.IsChildOf(this))
        {
            throw new InvalidOperationException(
                $"{Path} cannot become a child of {newParent.Path}, which is part of it.");
        }

        if (Owner.Template != newParent?.Owner.Template)
        {
            throw new InvalidOperationException($"{Path} cannot move into or out of a template; instantiate it.");
        }

        newParent?.EnsureRoomBelow(CountLevels());
    }

    /// <summary>This one and those below it.</summary>
    private int CountLevels()
    {
        int below = 0;
        foreach (Transform child in Children)
        {
            below = Math.Max(below, child.CountLevels());
        }

        return below + 1;
    }
}
