using Quorrel.Engine.Collections;

namespace Quorrel.Engine.Scenes;

// A delayed call is a routine too, but one that outlasts the deactivation of its object.
public abstract partial class Component
{
    // The routines themselves are listed by the scheduler, since few components have any and every component would
    // pay for a field; this says whether there is anything to look up.
    private bool HasRoutines
    {
        get => Is(State.HasRoutines);
        set => Mark(State.HasRoutines, value);
    }

    /// <summary>
    /// Runs <paramref name="work"/> to its first wait, and on from there until it ends, the component is destroyed
    /// or its object deactivated. On an inactive object it is an error in the log, and the routine is done at once.
    /// </summary>
    public Routine StartRoutine(IEnumerator<Wait?> work)
    {
        if (!SceneObject.IsActiveInHierarchy)
        {
            Log.Error($"{this} cannot start a routine while its object is inactive.");
            return Routine.Start(Enumerable.Empty<Wait?>().GetEnumerator());
        }

        return Runtime.Current.Routines.Start(work, this);
    }

    public void StopAllRoutines() => StopWhere(static (routine, _) => routine.DelayedCall is null, null);

    /// <summary>Calls this component's parameterless method of that name after so much game time.</summary>
    public void CallLater(string method, float seconds) => CallRepeatedly(method, seconds, interval: 0);

    /// <summary>As <see cref="CallLater"/>, and again after each interval unless that is zero.</summary>
    public void CallRepeatedly(string method, float seconds, float interval)
    {
        EnsureAlive();
        Runtime.Current.Routines.Start(Call(method, seconds, interval), this, method);
    }

    /// <summary>Drops the delayed calls of one method, or of all.</summary>
    public void CancelCalls(string? method = null) =>
        StopWhere(static (routine, name) => routine.DelayedCall is { } call && call == (name ?? call), method);

    internal void Remember(Routine routine)
    {
        Runtime.Current.Routines.Owned(this).Add(routine);
        HasRoutines = true;
    }

    internal void Forget(Routine routine)
    {
        if (HasRoutines)
        {
            HasRoutines = Runtime.Current.Routines.Disown(this, routine);
        }
    }

    private IEnumerator<Wait?> Call(string method, float seconds, float interval)
    {
        Wait pause = Wait.Seconds(seconds);
        Wait between = Wait.Seconds(interval);
        do
        {
            yield return pause;
            if (!Messages.Deliver(this, method, null))
            {
                throw new MissingMethodException(GetType().Name, method);
            }

            pause = between;
        }
        while (interval > 0);
    }

    private void StopWhere(Func<Routine, string?, bool> matches, string? method)
    {
        if (!HasRoutines)
        {
            return;
        }

        using var snapshot = new BorrowedList<Routine>();
        snapshot.Items.AddRange(Runtime.Current.Routines.Owned(this));
        foreach (Routine routine in snapshot.Items)
        {
            if (matches(routine, method))
            {
                routine.Stop();
            }
        }
    }
}
