namespace Quorrel.Engine.Scenes;

/// <summary>The objects that are in the world now, and the loading of a stored scene in their place.</summary>
public static class Scene
{
    public const string FileExtension = ".scene";

    /// <summary>The name of the scene loaded last; empty before the first.</summary>
    public static string Name => Runtime.Local<Current>().Name;

    /// <summary>A copy of the list of objects without a parent, active or not.</summary>
    public static SceneObject[] Roots => [.. RootTransforms.ToArray().Select(root => root.SceneObject)];

    private static ReadOnlySpan<Transform> RootTransforms => Runtime.Current.Roots.InOrder;

    /// <summary>
    /// The first active object of a name, or at a path of names. A path that begins with a slash starts at a root;
    /// any other may start at any depth.
    /// </summary>
    public static SceneObject? Find(string path) => (path.StartsWith('/')
        ? Transform.FindAmong(RootTransforms, path.AsSpan(1), activeOnly: true)
        : FindAtAnyDepth(RootTransforms, path))?.SceneObject;

    public static SceneObject? FindWithTag(string tag) =>
        FindAll<Transform>().Find(transform => transform.SceneObject.Tag == tag)?.SceneObject;

    public static T? FindFirst<T>()
        where T : class => FindAll<T>().FirstOrDefault();

    /// <summary>Every such component in the scene, in the hierarchy's order, except on hidden objects.</summary>
    public static List<T> FindAll<T>(bool includeInactive = false)
        where T : class
    {
        List<T> found = Collect<T>(includeInactive);
        found.RemoveAll(static match => match is Component it && it.SceneObject.HideFlags.HasFlag(HideFlags.Hidden));
        return found;
    }

    /// <summary>
    /// Replaces every object that is not kept across scenes by the scene of that name from an open bundle, or else
    /// from the built-in scenes. A scene that is missing or damaged is logged and leaves the present one in place.
    /// </summary>
    public static bool Load(string name)
    {
        List<SceneObject> leaving = [.. Roots];
        List<SceneObject> arriving;
        try
        {
            arriving = HierarchyReader.ReadScene(AssetSources.OpenScene(name));
        }
        catch (ContentException exception)
        {
            Log.Exception(exception);
            return false;
        }

        foreach (SceneObject root in leaving)
        {
            if (root.IsAlive && root.Transform.Parent is null && !root.HideFlags.HasFlag(HideFlags.KeepLoaded))
            {
                root.DestroyNow();
            }
        }

        Runtime.Local<Current>().Name = name;
        SceneObject.WakeUp([.. arriving]);
        return true;
    }

    /// <summary>
    /// Does <see cref="Load"/> in the next frame, so that the caller's own scene ends this one whole.
    /// </summary>
    public static Routine LoadAsync(string name)
    {
        return Routine.Start(LoadInNextFrame());

        IEnumerator<Wait?> LoadInNextFrame()
        {
            yield return null;
            Load(name);
        }
    }

    /// <summary>Tells every woken component of every active object.</summary>
    internal static void Announce(Action<Component> news)
    {
        foreach (Component component in Collect<Component>(includeInactive: false))
        {
            if (component is { IsAlive: true, IsAwake: true })
            {
                Guarded.Call(news, component);
            }
        }
    }

    internal static void DestroyEverything()
    {
        // A last callback may make new objects, but not for ever.
        const int MostRounds = 8;
        for (int round = 0; round < MostRounds && RootTransforms.Length > 0; round++)
        {
            Array.ForEach(Roots, root => root.DestroyNow());
        }
    }

    private static List<T> Collect<T>(bool includeInactive)
        where T : class
    {
        List<T> found = [];
        foreach (Transform root in RootTransforms)
        {
            if (includeInactive || root.SceneObject.IsActiveInHierarchy)
            {
                root.SceneObject.CollectInChildren(found, includeInactive);
            }
        }

        return found;
    }

    private static Transform? FindAtAnyDepth(ReadOnlySpan<Transform> level, string path)
    {
        Transform? found = Transform.FindAmong(level, path, activeOnly: true);
        for (int index = 0; found is null && index < level.Length; index++)
        {
            found = level[index].SceneObject.IsActiveInHierarchy ? FindAtAnyDepth(level[index].Children, path) : null;
        }

        return found;
    }

    /// <summary>The scene that the running engine loaded last.</summary>
    private sealed class Current
    {
        public string Name { get; set; } = "";
    }
}
