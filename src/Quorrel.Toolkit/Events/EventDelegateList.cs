namespace Quorrel.Toolkit.Events;

/// <summary>Treats a list of <see cref="EventDelegate"/>s as one event.</summary>
public static class EventDelegateList
{
    public static void Add(this List<EventDelegate> delegates, Action callback) =>
        delegates.Add(new EventDelegate(callback));

    /// <summary>Makes the callback the only one; none empties the list.</summary>
    public static void Set(this List<EventDelegate> delegates, Action? callback)
    {
        delegates.Clear();
        if (callback is not null)
        {
            delegates.Add(callback);
        }
    }

    /// <summary>Runs the delegates that the list holds now. What they add waits for the next run.</summary>
    public static void Run(this List<EventDelegate> delegates)
    {
        var due = delegates.ToArray();
        delegates.RemoveAll(static entry => entry.RunsOnce);
        foreach (var entry in due)
        {
            entry.Run();
        }
    }
}
