namespace Quorrel.Engine.Routines;

/// <summary>Work spread over frames. Another routine can yield it to wait for its end.</summary>
public sealed class Routine : Wait
{
    private readonly IEnumerator<Wait?> steps;
    private readonly Clock clock;
    private Wait? wait;
    private double deadline;
    private int pausedInFrame;
    private bool isInsideStep;

    internal Routine(IEnumerator<Wait?> steps, Component? owner, Clock clock)
    {
        this.steps = steps;
        this.clock = clock;
        Owner = owner;
    }

    /// <summary>True once the routine has run out, thrown or been stopped.</summary>
    public bool IsDone { get; private set; }

    public override bool KeepWaiting => !IsDone;

    internal Component? Owner { get; }

    /// <summary>The name of the method that this routine will call, if it is a delayed call.</summary>
    internal string? DelayedCall { get; init; }

    internal bool WaitsForEndOfFrame => wait == EndOfFrame;

    /// <summary>Starts a routine that belongs to no component, and so runs until it ends or is stopped.</summary>
    public static Routine Start(IEnumerator<Wait?> steps) => Runtime.Current.Routines.Start(steps, owner: null);

    /// <summary>Ends the routine and runs its <c>finally</c> blocks; from inside itself, at its next wait.</summary>
    public void Stop()
    {
        if (IsDone)
        {
            return;
        }

        IsDone = true;
        wait = null;
        Owner?.Forget(this);
        if (!isInsideStep)
        {
            Unwind();
        }
    }

    internal void ResumeIfDue()
    {
        if (IsDone || WaitsForEndOfFrame || pausedInFrame == clock.Frame)
        {
            return;
        }

        try
        {
            if (wait is Duration duration ? duration.Read(clock) < deadline : wait is { KeepWaiting: true })
            {
                return;
            }
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
            Stop();
        }

        Resume();
    }

    internal void Resume()
    {
        if (IsDone)
        {
            return;
        }

        bool hasMore = RunToNextWait();
        if (IsDone)
        {
            Unwind();
        }
        else if (hasMore)
        {
            wait = steps.Current;
            pausedInFrame = clock.Frame;
            deadline = wait is Duration duration ? duration.Read(clock) + duration.Length : 0;
        }
        else
        {
            Stop();
        }
    }

    private bool RunToNextWait()
    {
        isInsideStep = true;
        try
        {
            return steps.MoveNext();
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
            return false;
        }
        finally
        {
            isInsideStep = false;
        }
    }

    private void Unwind() => Guarded.Call(static steps => steps.Dispose(), steps);
}
