namespace Quorrel.Engine.Scenes;

public sealed partial class SceneObject
{
    private ComponentRow components;

    /// <summary>The transform, then the others in the order in which they came; valid until that changes.</summary>
    public ReadOnlySpan<Component> Components
    {
        get
        {
            EnsureAlive();
            return OwnComponents;
        }
    }

    // A dead object keeps its transform in the row, but has no components any more.
    private ReadOnlySpan<Component> OwnComponents => IsAlive ? components.Span : [];

    /// <summary>Adds a component, which wakes before this returns if the object is active.</summary>
    public T Add<T>()
        where T : Component, new() => Add<T>(configure: null);

    /// <summary>Adds a component and lets <paramref name="configure"/> set it up before it wakes.</summary>
    public T Add<T>(Action<T>? configure)
        where T : Component, new()
    {
        T component = Attach(new T());
        configure?.Invoke(component);
        component.Synchronise();
        return component;
    }

    /// <inheritdoc cref="Add{T}()"/>
    public Component Add(Type type)
    {
        Component component = Attach(type);
        component.Synchronise();
        return component;
    }

    public T GetOrAdd<T>()
        where T : Component, new() => Get<T>() ?? Add<T>();

    /// <summary>The first component of a class or interface.</summary>
    public T? Get<T>()
        where T : class
    {
        foreach (Component component in Components)
        {
            if (component is T match)
            {
                return match;
            }
        }

        return null;
    }

    /// <inheritdoc cref="Get{T}"/>
    public Component? Get(Type type)
    {
        foreach (Component component in Components)
        {
            if (type.IsInstanceOfType(component))
            {
                return component;
            }
        }

        return null;
    }

    public List<T> GetAll<T>()
        where T : class
    {
        List<T> found = [];
        Collect(found);
        return found;
    }

    /// <summary>The first such component here or below, depth first.</summary>
    public T? GetInChildren<T>(bool includeInactive = false)
        where T : class => GetInChildren(typeof(T), includeInactive) as T;

    /// <inheritdoc cref="GetInChildren{T}"/>
    public Component? GetInChildren(Type type, bool includeInactive = false)
    {
        Component? found = Get(type);
        for (int index = 0; found is null && index < OwnTransform.ChildCount; index++)
        {
            SceneObject child = OwnTransform.Children[index].SceneObject;
            found = includeInactive || child.IsActiveSelf ? child.GetInChildren(type, includeInactive) : null;
        }

        return found;
    }

    /// <summary>Every such component here or below, depth first.</summary>
    public List<T> GetAllInChildren<T>(bool includeInactive = false)
        where T : class
    {
        List<T> found = [];
        CollectInChildren(found, includeInactive);
        return found;
    }

    /// <inheritdoc cref="GetAllInChildren{T}"/>
    public List<Component> GetAllInChildren(Type type, bool includeInactive = false) =>
        GetAllInChildren<Component>(includeInactive).FindAll(type.IsInstanceOfType);

    /// <summary>The first such component here or above, active or not.</summary>
    public T? GetInParents<T>()
        where T : class => Get<T>() ?? OwnTransform.Parent?.SceneObject.GetInParents<T>();

    /// <inheritdoc cref="GetInParents{T}"/>
    public Component? GetInParents(Type type) => Get(type) ?? OwnTransform.Parent?.SceneObject.GetInParents(type);

    /// <summary>Appends this object's components of a class or interface to a list.</summary>
    public void Collect<T>(List<T> found)
        where T : class
    {
        foreach (Component component in Components)
        {
            if (component is T match)
            {
                found.Add(match);
            }
        }
    }

    /// <summary>Appends every such component here or below to a list, depth first.</summary>
    public void CollectInChildren<T>(List<T> found, bool includeInactive = false)
        where T : class
    {
        Collect(found);
        foreach (Transform child in OwnTransform.Children)
        {
            if (includeInactive || child.SceneObject.IsActiveSelf)
            {
                child.SceneObject.CollectInChildren(found, includeInactive);
            }
        }
    }

    /// <summary>Adds a component without waking it.</summary>
    internal Component Attach(Type type) =>
        type.IsSubclassOf(typeof(Component)) && !type.IsAbstract && type != typeof(Transform)
            ? Attach((Component)Activator.CreateInstance(type, nonPublic: true)!)
            : throw new ArgumentException($"{type.Name} is not a component that can be added.", nameof(type));

    internal void Detach(Component component) => components.Remove(component);

    private T Attach<T>(T component)
        where T : Component
    {
        EnsureAlive();
        component.AttachTo(this);
        components.Add(component);
        return component;
    }
}
