namespace Quorrel.Engine.Routines;

/// <summary>Lets a routine take the outcome of a task that it has waited for, without ever blocking.</summary>
public static class FinishedTasks
{
    /// <summary>The task's result, or its exception thrown again.</summary>
    /// <exception cref="InvalidOperationException">The task is still running.</exception>
    public static T Finished<T>(this Task<T> task)
    {
        if (!task.IsCompleted)
        {
            throw new InvalidOperationException("The task has not finished; wait for it first.");
        }

#pragma warning disable RS0030 // It has finished, so this cannot block.
        return task.GetAwaiter().GetResult();
#pragma warning restore RS0030
    }
}
