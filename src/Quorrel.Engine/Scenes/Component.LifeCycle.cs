namespace Quorrel.Engine.Scenes;

// Any callback may deactivate, disable or destroy anything, so each transition looks at the present state anew.
public abstract partial class Component
{
    private int updateSlot = StepList.NoSlot;
    private int lateUpdateSlot = StepList.NoSlot;

    /// <summary>The steps that the class overrides; a component that finds it has no use for one may drop it.</summary>
    protected FrameSteps Steps
    {
        get => (FrameSteps)KindValue;
        set
        {
            KindValue = (byte)(value & (FrameSteps.Update | FrameSteps.LateUpdate));
            Reschedule();
        }
    }

    private bool HasStarted
    {
        get => Is(State.Started);
        set => Mark(State.Started, value);
    }

    private bool ShouldRun => Enabled && !IsEnding && owner is { IsActiveInHierarchy: true };

    /// <summary>
    /// Brings the callbacks that the component has had into line with its own and its object's state.
    /// </summary>
    internal void Synchronise()
    {
        if (!IsAwake && !IsEnding && owner is { IsActiveInHierarchy: true })
        {
            IsAwake = true;
            Guarded.Call(static component => component.Awake(), this);
        }

        if (owner is { IsActiveInHierarchy: false })
        {
            StopAllRoutines();
        }

        if (ShouldRun != IsActiveAndEnabled)
        {
            IsActiveAndEnabled = ShouldRun;
            Reschedule();
            if (IsActiveAndEnabled && !HasStarted)
            {
                Runtime.Current.Components.QueueStart(this);
            }

            Guarded.Call(IsActiveAndEnabled ? static it => it.OnEnable() : static it => it.OnDisable(), this);
        }
    }

    internal void StartIfNew()
    {
        if (IsActiveAndEnabled && !HasStarted)
        {
            HasStarted = true;
            Reschedule();
            Guarded.Call(static component => component.Start(), this);
        }
    }

    internal void RunUpdate() => Update();

    internal void RunLateUpdate() => LateUpdate();

    internal void AnnounceParentChanged() => OnParentChanged();

    internal void AnnouncePause(bool paused) => OnApplicationPause(paused);

    internal void AnnounceFocus(bool focused) => OnApplicationFocus(focused);

    internal void AnnounceQuit() => OnApplicationQuit();

    internal ref int SlotIn(FrameSteps step) => ref step == FrameSteps.Update ? ref updateSlot : ref lateUpdateSlot;

    /// <summary>The first half of an end: the last callbacks, during which the component can still be used.</summary>
    internal void AnnounceEnd()
    {
        if (IsEnding)
        {
            return;
        }

        IsEnding = true;
        Synchronise();
        if (IsAwake)
        {
            Guarded.Call(static component => component.OnDestroy(), this);
        }
    }

    /// <summary>The second half, after every component that ends together with this one has had the first.</summary>
    internal void Expire()
    {
        StopAllRoutines();
        CancelCalls();
        IsAlive = false;
    }

    private protected override void End()
    {
        AnnounceEnd();
        owner.Detach(this);
        Expire();
    }

    private void Reschedule()
    {
        if (HasStarted)
        {
            Runtime.Current.Components.Schedule(this, IsActiveAndEnabled ? Steps : FrameSteps.None);
        }
    }
}
