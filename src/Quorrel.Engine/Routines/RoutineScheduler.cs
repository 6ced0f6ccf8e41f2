namespace Quorrel.Engine.Routines;

/// <summary>Resumes the running routines, in the order in which they were started.</summary>
internal sealed class RoutineScheduler(Clock clock)
{
    private readonly List<Routine> running = [];

    public Routine Start(IEnumerator<Wait?> steps, Component? owner, string? delayedCall = null)
    {
        var routine = new Routine(steps, owner, clock) { DelayedCall = delayedCall };
        owner?.Remember(routine);
        running.Add(routine);
        routine.Resume();
        return routine;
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
