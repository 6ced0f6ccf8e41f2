using System.Runtime.InteropServices;

namespace Quorrel.Engine.Routines;

/// <summary>Resumes the running routines, in the order in which they were started.</summary>
internal sealed class RoutineScheduler(Clock clock)
{
    private readonly List<Routine> running = [];
    private readonly Dictionary<Component, List<Routine>> byOwner = new(ReferenceEqualityComparer.Instance);

    /// <summary>How many components have routines that have not ended.</summary>
    public int OwnerCount => byOwner.Count;

    public Routine Start(IEnumerator<Wait?> steps, Component? owner, string? delayedCall = null)
    {
        var routine = new Routine(steps, owner, clock) { DelayedCall = delayedCall };
        owner?.Remember(routine);
        running.Add(routine);
        routine.Resume();
        return routine;
    }

    /// <summary>The routines of a component that have not ended, in the order in which they were started.</summary>
    public List<Routine> Owned(Component owner)
    {
        ref List<Routine>? owned = ref CollectionsMarshal.GetValueRefOrAddDefault(byOwner, owner, out _);
        return owned ??= [];
    }

    /// <summary>Takes a routine off its component's list; false once none is left there.</summary>
    public bool Disown(Component owner, Routine routine)
    {
        if (byOwner.TryGetValue(owner, out List<Routine>? owned))
        {
            owned.Remove(routine);
            if (owned.Count > 0)
            {
                return true;
            }

            byOwner.Remove(owner);
        }

        return false;
    }

    public void ResumeDue()
    {
        for (int index = 0, count = running.Count; index < count; index++)
        {
            running[index].ResumeIfDue();
        }
    }

    public void ResumeAtEndOfFrame()
    {
        for (int index = 0, count = running.Count; index < count; index++)
        {
            if (running[index].WaitsForEndOfFrame)
            {
                running[index].Resume();
            }
        }

        running.RemoveAll(static routine => routine.IsDone);
    }

    public void StopAll()
    {
        foreach (Routine routine in running.ToArray())
        {
            routine.Stop();
        }
    }
}
